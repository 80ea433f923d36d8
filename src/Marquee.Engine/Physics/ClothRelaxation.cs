using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>
/// The springs of a cloth patch as its steps relax them: each with its length at the object's scale and each end's
/// share of the correction at the cloth's stiffness, springs neither of whose ends may move left out. Remade only
/// when the scale, a stiffness or the pinning changed.
/// </summary>
internal sealed class ClothRelaxation
{
    private SpringStep[] _steps = [];
    private Settings _madeFor = Settings.None;

    /// <summary>The first particle that moves: the top row is pinned to the object when the cloth says so.</summary>
    public int First { get; private set; }

    /// <summary>Forgets the springs, so the next <see cref="Prepare"/> makes them again.</summary>
    public void Reset() => _madeFor = Settings.None;

    /// <summary>Makes the springs for <paramref name="cloth"/>'s settings when they changed, marking the pinned particles.</summary>
    public void Prepare(Cloth cloth, ClothSpring[] springs, bool[] pinned, int columns)
    {
        var s = Vector3.Abs(cloth.Transform.LossyScale);
        var wanted = new Settings((s.X + s.Y) * 0.5f, Math.Clamp(cloth.stretchStiffness, 0f, 1f), Math.Clamp(cloth.bendStiffness, 0f, 1f), cloth.pinTopRow);
        if (wanted == _madeFor)
            return;
        _madeFor = wanted;
        First = wanted.Pinned ? columns : 0;
        for (var i = 0; i < pinned.Length; i++)
            pinned[i] = i < First;
        var steps = new List<SpringStep>(springs.Length);
        foreach (var spring in springs)
        {
            var wa = pinned[spring.A] ? 0f : 1f;
            var wb = pinned[spring.B] ? 0f : 1f;
            var stiffness = spring.IsBend ? wanted.Bend : wanted.Stretch;
            if (wa + wb == 0f || stiffness == 0f)
                continue;
            var share = stiffness / (wa + wb);
            steps.Add(new SpringStep(spring.A, spring.B, spring.Rest * wanted.Scale, wa * share, wb * share));
        }

        _steps = [.. steps];
    }

    /// <summary>One round: every spring in turn moves its ends toward its length.</summary>
    public void Relax(Vector3[] positions)
    {
        var steps = _steps;
        for (var s = 0; s < steps.Length; s++)
        {
            ref readonly var spring = ref steps[s];
            var a = positions[spring.A];
            var b = positions[spring.B];
            var delta = b - a;
            var lengthSquared = delta.LengthSquared();
            if (lengthSquared < 1e-14f)
                continue;
            var length = MathF.Sqrt(lengthSquared);
            var correction = delta * ((length - spring.Rest) / length);
            positions[spring.A] = a + (correction * spring.ShareA);
            positions[spring.B] = b - (correction * spring.ShareB);
        }
    }

    /// <summary>What the springs were made for.</summary>
    private readonly record struct Settings(float Scale, float Stretch, float Bend, bool Pinned)
    {
        public static readonly Settings None = new(float.NaN, 0f, 0f, false);
    }

    /// <summary>A spring as a step relaxes it: its ends, its length at the object's scale and each end's share of the correction.</summary>
    private readonly record struct SpringStep(int A, int B, float Rest, float ShareA, float ShareB);
}
