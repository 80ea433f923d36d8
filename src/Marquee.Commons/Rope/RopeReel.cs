using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Rope;

/// <summary>
/// Draws a detached rope's links into its base over the default lerp: each step every link moves toward the base by
/// the eased share of the way that is left. Attaching again stops it, so a late finish cannot undo the new attach.
/// </summary>
internal sealed class RopeReel(ModelJointRope rope)
{
    private Sequence? _sequence;
    private Action<EasingData>? _step;
    private Action? _finish;

    public bool IsRunning => _sequence is { IsActive: true };

    public void Start()
    {
        Stop();
        _step ??= Step;
        _finish ??= rope.FinishDetach;
        _sequence = Tweening.Sequence().AppendLerp(_step).AppendCallback(_finish);
    }

    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    private void Step(EasingData t) => rope.GatherLinks(Math.Clamp(t.QuadIn, 0f, 1f));
}
