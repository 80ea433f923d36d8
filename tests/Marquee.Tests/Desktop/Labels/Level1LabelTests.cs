/*
 * Runs level 1 for a while and checks where its labels, the HUD and the player end up on screen. A
 * row advances the level, builds a view from the main camera, collects the scene's labels and the
 * HUD's panels, and passes them all to WorldLabelLayout. The boxes it leaves are then checked
 * against the screen, each other, the panels and the player, and the current task's targets
 * against the panels.
 */
using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Core.DependencyManagement;
using Marquee.Desktop.Labels;
using Marquee.Desktop.Rendering;
using Marquee.Desktop.Typography;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Tests.Content.Levels;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Tests.Desktop.Labels;

/// <summary>
/// Level 1 playing itself headless at 1280x720, laid out as the window lays it out: the HUD with the game's font, and
/// the world's labels on top, as the window draws them.
/// </summary>
public sealed class Level1LabelTests : IDisposable
{
    private static readonly Vector2 Screen = new(1280, 720);

    private readonly Level1Run _run = new();
    /// <summary>
    /// One font serves both the label layout and the HUD's measurer, so both size text from the
    /// same widths.
    /// </summary>
    private readonly FontAdvances _font = FontAdvances.Load()!;
    private readonly SceneWalker _scene = new();
    private readonly HudKeepOut _hud = new();
    private readonly WorldLabelLayout _layout;

    public Level1LabelTests()
    {
        // Built here because a field initializer cannot read another instance field such as _font.
        _layout = new WorldLabelLayout(_font);
        Autoplayer.Install(_run.Host.Runtime, () => Screen);
        UiSystems.Install(_run.Host.Runtime, () => Screen, new FontMeasurer(_font));
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(120)]
    [InlineData(480)]
    public void Labels_stay_apart_inside_the_screen_clear_of_the_hud_and_the_player_and_large_enough_to_read(int seconds)
    {
        // xUnit builds a new instance for each row, so 480 seconds starts from a fresh level and
        // does not continue the 120.
        _run.Host.RunSeconds(seconds);
        var camera = Camera.Main!;
        // The view is taken after the run, so it matches where the camera ended up.
        var view = new LabelView(camera.Transform.Position, camera.Transform.Rotation, camera.fieldOfView, Screen, camera.nearClip);
        _scene.Collect(_run.Host.Runtime);
        _hud.Collect(Screen.X, Screen.Y);
        var hud = _hud.Rects.ToList();
        _layout.Layout(_scene.Labels, view, _hud.Rects, _scene.KeepClear);
        var shown = _layout.Boxes.Where(b => b.Shown).ToList();
        var player = PlayerBox(view);

        // The loop below looks only at shown labels, so without this floor a layout that hid them
        // all would pass.
        Assert.True(shown.Count >= 8, $"only {shown.Count} labels are shown");
        for (var i = 0; i < shown.Count; i++)
        {
            var placed = shown[i].Placed;
            var name = $"'{shown[i].Label.text}' at {placed}";
            Assert.True(placed.X >= 0 && placed.Y >= 0 && placed.XMax <= Screen.X && placed.YMax <= Screen.Y, $"{name} leaves the screen");
            Assert.True(shown[i].PixelSize >= 12f, $"{name} is {shown[i].PixelSize} pixels tall");
            Assert.False(placed.Overlaps(player), $"{name} covers the player");
            Assert.DoesNotContain(hud, panel => panel.Overlaps(placed));
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(placed.Overlaps(shown[j].Placed), $"{name} overlaps '{shown[j].Label.text}' at {shown[j].Placed}");
        }

        // The layout moves labels only, so the panels have to be clear of the player by
        // themselves.
        Assert.DoesNotContain(hud, panel => panel.Overlaps(player));
        AssertTargetsInSight(view, hud);
    }

    /// <summary>Where the player shows: the box the labels keep off.</summary>
    private Rect PlayerBox(in LabelView view)
    {
        // Single also demands that the scene has exactly one mark to keep clear.
        var mark = Assert.Single(_scene.KeepClear);
        Assert.True(view.Project(mark.Transform.Position, out var foot, out _, out var perUnit));
        Assert.True(view.Project(mark.Transform.Position + (Vector3.UnitY * mark.height), out var head, out _, out _));
        // Screen y grows downwards, so the head gives the top edge. The width is radius * perUnit,
        // centred on the foot: a radius of 0.5 at 80 pixels a unit gives 40 pixels, 20 to each
        // side.
        return new Rect(foot.X - (mark.radius * perUnit * 0.5f), head.Y, mark.radius * perUnit, foot.Y - head.Y);
    }

    /// <summary>The current task's targets that are on screen are not under the HUD's panels.</summary>
    private static void AssertTargetsInSight(in LabelView view, List<Rect> hud)
    {
        var quest = Locator.Resolve<IQuestQueue>()?.Current;
        // With no quest queue or no current task there are no targets to check.
        if (quest is null)
            return;
        foreach (var target in quest.arrowTargets)
        {
            // A target that does not project or falls outside the screen cannot be hidden by a
            // panel.
            if (!view.Project(target.Position, out var at, out _, out _) || at.X < 0 || at.Y < 0 || at.X > Screen.X || at.Y > Screen.Y)
                continue;
            Assert.DoesNotContain(hud, panel => panel.Contains(at));
        }
    }
}
