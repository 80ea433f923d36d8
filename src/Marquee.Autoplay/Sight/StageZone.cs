using Marquee.Engine.Physics;
using Marquee.Game.Pavilion;

namespace Marquee.Autoplay.Sight;

/// <summary>One of a built film stage's zones the player walks into: where the cast is picked, or where the shoot starts.</summary>
internal readonly record struct StageZone(ModelPavilion Stage, Bounds Zone)
{
    /// <summary>The stage's step of its cycle: 0 idle, 1 preparing, 2 ready, 3 shooting, 4 film waiting.</summary>
    public int State => Stage.PavilionState.Value;

    /// <summary>A hired cameraman starts the stage's shoots.</summary>
    public bool HasCameraman => (Stage.CameramanLevel?.Value ?? 0) >= 1;
}
