using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Environment.GrassSystem;

/// <summary>On a grass tuft: turns it about its own up axis by a random whole number of degrees when it is created, so tufts do not line up, then removes itself.</summary>
public sealed class GrassEntity : Component
{
    /// <summary>Fewest degrees of the turn.</summary>
    public const int MinTurn = -30;

    /// <summary>One past the most degrees of the turn.</summary>
    public const int MaxTurnExclusive = 30;

    protected override void Awake()
    {
        var degrees = Helper.Scenery.Range(MinTurn, MaxTurnExclusive);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathX.Deg2Rad);
        GameObject.Destroy(this);
    }
}
