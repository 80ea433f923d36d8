using System.Globalization;
using System.Text;
using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Commons.QuestQueue.Panel;

/// <summary>
/// Writes the current quest into the quest panel. It remembers which panel it filled, so a panel that registers
/// after the queue started is filled too, and the counter it showed, so the text is only made when the count changes.
/// </summary>
internal sealed class QuestPanelWriter
{
    /// <summary>How a counting quest's progress reads.</summary>
    public const string CounterFormat = "{0}/{1}";

    private static readonly CompositeFormat Counter = CompositeFormat.Parse(CounterFormat);

    private ModelUIQuestQueue? _filled;
    private int _current;
    private int _target;
    private bool _counted;

    public bool IsFilled(ModelUIQuestQueue? panel) => ReferenceEquals(panel, _filled);

    /// <summary>Shows a quest that has just started.</summary>
    public void Fill(ModelUIQuestQueue? panel, AQuest task)
    {
        _filled = panel;
        _counted = false;
        if (panel is null)
            return;
        panel.HasCamera.Value = task.Camera is not null;
        panel.ClaimVisible.Value = false;
        panel.Visible.Value = task.showWindow;
        panel.Title.Value = task.message;
        panel.Icon.Value = task.icon;
        panel.Bounce.Invoke();
        panel.ProgressVisible.Value = task is AQuestCount;
    }

    /// <summary>Shows a counting quest's progress; the panel bounces when the share changes.</summary>
    public void ShowCount(ModelUIQuestQueue? panel, int current, int target)
    {
        if (panel is null)
            return;
        var progress = target > 0 ? (float)current / target : 1f;
        if (progress != panel.Progress.Value)
            panel.Bounce.Invoke();
        panel.Progress.Value = progress;
        if (_counted && current == _current && target == _target)
            return;
        _counted = true;
        _current = current;
        _target = target;
        panel.ProgressLabel.Value = string.Format(CultureInfo.InvariantCulture, Counter, current, target);
    }
}
