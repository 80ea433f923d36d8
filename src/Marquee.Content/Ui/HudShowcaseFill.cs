using System.Globalization;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Objects;
using Marquee.Game.Glossary;

namespace Marquee.Content.Ui;

/// <summary>
/// Gives the showcase's HUD something to show on its first frame: a balance, experience, one collected film and a
/// task in the quest panel, written as the quest queue would write it.
/// </summary>
public sealed class HudShowcaseFill : Behaviour
{
    /// <summary>The showcase's currency, bar and films.</summary>
    public HudSettings? settings;

    protected override void Start()
    {
        if (settings is null)
            return;

        // The fixture steers like a level does; until the global services bring the joystick, it brings its own.
        if (ServiceInputTouch.Container.Instance is null)
            GameObject.Instantiate(JoystickView.CreateTemplate());
        if (settings.currency is { } coin && ServiceInventory.Container.Instance is { } inventory && inventory.GetAmount(coin) == 0)
            inventory.Receive(coin, HudShowcase.Coins);
        if (ModelLevelProgressBar.Container.Instance is { Progress.Value: 0 } bar)
            bar.AddExperience(HudShowcase.Experience);
        if (settings.films.Length > 0 && ServiceGlossary.Container.Instance is { } glossary)
            glossary.Unlock(settings.films[0], silent: true);
        if (ModelUIQuestQueue.Container.Instance is { } panel)
            ShowTask(panel);
    }

    private static void ShowTask(ModelUIQuestQueue panel)
    {
        panel.Title.Value = HudShowcase.TaskTitle;
        panel.Icon.Value = HudSprites.Ticket;
        panel.ProgressVisible.Value = true;
        panel.Progress.Value = (float)HudShowcase.TaskDone / HudShowcase.TaskTarget;
        panel.ProgressLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", HudShowcase.TaskDone, HudShowcase.TaskTarget);
        panel.HasCamera.Value = true;
        panel.ClaimVisible.Value = true;
        panel.Visible.Value = true;
    }
}
