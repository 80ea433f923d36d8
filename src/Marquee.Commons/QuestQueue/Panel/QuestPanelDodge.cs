using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;
using Marquee.Engine.UI;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Commons.QuestQueue.Panel;

/// <summary>
/// Keeps the quest panel off what the player must see: when what the camera follows (the player, a task's view) or a
/// target of the current task shows under the panel, the panel moves to its other corner, and it comes back once its
/// own corner has been clear for a while. Put it on the element that holds the panel.
/// </summary>
public sealed class QuestPanelDodge : Behaviour
{
    /// <summary>The corner of the screen the panel moves to, as anchors and pivot (lower left by default).</summary>
    public Vector2 awayCorner = Vector2.Zero;

    /// <summary>Where the panel sits in that corner, as an inset from it in canvas units.</summary>
    public Vector2 awayPosition = new(20, 20);

    /// <summary>Room kept around the panel, in screen pixels, that counts as covered.</summary>
    public float margin = 24f;

    /// <summary>Seconds the panel's own corner must be clear before it goes back.</summary>
    public float settleSeconds = 1.5f;

    private RectTransform? _rect;
    private Vector2 _homeCorner;
    private Vector2 _homePivot;
    private Vector2 _homePosition;
    private Rect _homeRect;
    private float _clearFor;

    /// <summary>True while the panel sits in its other corner.</summary>
    public bool Away { get; private set; }

    private static ServiceCamera? CameraService => ServiceCamera.Container.Instance;

    private static IQuestQueue? Queue => Locator.Resolve<IQuestQueue>();

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is null)
            return;
        _homeCorner = _rect.anchorMin;
        _homePivot = _rect.pivot;
        _homePosition = _rect.anchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (_rect is null || CameraService is not { } camera)
            return;
        if (!Away)
            _homeRect = _rect.ScreenRect;
        var covered = Covers(camera, _homeRect);
        if (covered)
        {
            _clearFor = 0;
            if (!Away)
                Move(away: true);
            return;
        }

        _clearFor += Time.UnscaledDeltaTime;
        if (Away && _clearFor >= settleSeconds)
            Move(away: false);
    }

    /// <summary>True when something to keep in sight shows inside <paramref name="panel"/> (screen pixels, y up).</summary>
    private bool Covers(ServiceCamera camera, Rect panel)
    {
        if (panel.Width <= 0)
            return false;
        var area = panel.Inset(-margin, -margin, -margin, -margin);
        for (var state = camera.States.First; state is not null; state = state.Next)
        {
            if (state.Value is { IsDestroyed: false } s && Shows(camera, s.Transform.Position, area))
                return true;
        }

        var targets = Queue?.Current?.arrowTargets;
        if (targets is null)
            return false;
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target && !target.GameObject.IsDestroyed && Shows(camera, target.Position, area))
                return true;
        }

        return false;
    }

    private static bool Shows(ServiceCamera camera, Vector3 world, Rect area)
    {
        var viewport = camera.WorldToViewportPoint(world);
        if (viewport.Z <= 0)
            return false;
        var display = EngineRuntime.Require().Display;
        return area.Contains(new Vector2(viewport.X * display.ScreenWidth, viewport.Y * display.ScreenHeight));
    }

    private void Move(bool away)
    {
        Away = away;
        _clearFor = 0;
        _rect!.anchorMin = _rect.anchorMax = away ? awayCorner : _homeCorner;
        _rect.pivot = away ? awayCorner : _homePivot;
        _rect.anchoredPosition = away ? awayPosition : _homePosition;
    }
}
