using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Randomness;

namespace Marquee.Engine.Particles;

/// <summary>
/// An effect of small coloured particles, emitted from around the object into a cone about its up axis, then
/// carried by their speed and gravity until their lifetime ends. One cycle lasts <see cref="duration"/> (the
/// main duration a one-shot play waits for); a looping system starts the next cycle at once.
/// The renderer draws <see cref="Particles"/> in world space.
/// </summary>
public sealed class ParticleSystem : Behaviour, IOneShotEffect
{
    private const float Gravity = 9.81f;

    /// <summary>The shortest cycle, so a zero duration cannot spin a loop forever.</summary>
    private const float MinimumCycle = 0.01f;

    /// <summary>Forgives the rounding of summed frame times, so 10 a second for 2 seconds is 20, not 19.</summary>
    private const float RateRounding = 1e-4f;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;

    /// <summary>Whether a new cycle starts when one ends.</summary>
    public bool looping;

    /// <summary>Whether the system plays as soon as it is enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange startLifetime = 1f;

    /// <summary>Speed at birth, in world units per second.</summary>
    public ParticleRange startSpeed = 2f;

    /// <summary>Diameter at birth, in world units.</summary>
    public ParticleRange startSize = 0.2f;

    /// <summary>Colour at birth.</summary>
    public ParticleColor startColor = ParticleColor.White;

    /// <summary>Share of gravity that pulls the particles down.</summary>
    public float gravityModifier;

    /// <summary>Particles emitted per second while a cycle runs.</summary>
    public float rateOverTime = 10f;

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public ParticleBurst[] bursts = [];

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int maxParticles = 100;

    /// <summary>Radius of the ball around the object that particles are born in.</summary>
    public float shapeRadius = 0.1f;

    /// <summary>Half-angle in degrees of the cone about the object's up axis that particles fly into; 180 for every way.</summary>
    public float coneAngle = 25f;

    /// <summary>Whether particles fade out over their lifetime.</summary>
    public bool fadeOut = true;

    /// <summary>Size at the end of a particle's life as a share of its start size.</summary>
    public float endSizeScale = 1f;

    /// <summary>Whether the system runs on unscaled time (menus, pauses) instead of game time.</summary>
    public bool useUnscaledTime;

    private readonly ParticleBuffer _buffer = new();
    private float _time;
    private float _rateCarry;
    private bool _emitting;

    /// <summary>The main duration: how long one play of the effect lasts, in seconds.</summary>
    public float MainDuration => duration;

    /// <summary>True from <see cref="Play"/> until it is stopped, or until a one-shot has ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while a cycle emits.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _buffer.Count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => _buffer.Live;

    /// <summary>Starts emitting from the start of a cycle; a system already emitting goes on as it is.</summary>
    public void Play()
    {
        if (IsPlaying && _emitting)
            return;
        if (_buffer.Capacity != Math.Max(0, maxParticles))
            _buffer.Reserve(maxParticles);
        IsPlaying = true;
        _emitting = true;
        _time = 0f;
        _rateCarry = 0f;
        EmitBursts(float.NegativeInfinity, 0f);
    }

    /// <summary>Stops emitting; the particles alive finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _emitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _buffer.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (_buffer.Capacity != Math.Max(0, maxParticles) && _buffer.Count == 0)
            _buffer.Reserve(maxParticles);
        var random = Rng.Shared;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Scale();
        for (var n = 0; n < count && _buffer.TryAdd(out var index); n++)
        {
            ref var p = ref _buffer[index];
            var direction = Vector3.Transform(ParticleShape.InCone(random, coneAngle), rotation);
            p.Position = origin + (ParticleShape.InBall(random) * (shapeRadius * scale));
            p.Velocity = direction * (startSpeed.Pick(random) * scale);
            p.StartSize = p.Size = startSize.Pick(random) * scale;
            p.StartColor = p.Color = startColor.Pick(random);
            p.Lifetime = MathF.Max(0f, startLifetime.Pick(random));
            p.Age = 0f;
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop(true);

    protected override void Update()
    {
        if (!_emitting && _buffer.Count == 0)
        {
            IsPlaying = false;
            return;
        }

        var dt = useUnscaledTime ? Timing.Time.UnscaledDeltaTime : Timing.Time.DeltaTime;
        _buffer.Advance(dt, new Vector3(0f, -Gravity * gravityModifier, 0f), fadeOut, endSizeScale);
        if (_emitting)
            RunCycle(dt);
    }

    private void RunCycle(float dt)
    {
        var cycle = MathF.Max(MinimumCycle, duration);
        var from = _time;
        var to = _time + dt;
        while (to >= cycle)
        {
            Advance(from, cycle, cycle - from);
            if (!looping)
            {
                _time = cycle;
                _emitting = false;
                return;
            }

            to -= cycle;
            from = 0f;
            EmitBursts(float.NegativeInfinity, 0f);
        }

        Advance(from, to, to - from);
        _time = to;
    }

    /// <summary>Emits what falls in (from, to] of the cycle: the steady rate and the bursts.</summary>
    private void Advance(float from, float to, float seconds)
    {
        _rateCarry += MathF.Max(0f, rateOverTime) * seconds;
        var steady = (int)(_rateCarry + RateRounding);
        _rateCarry = MathF.Max(0f, _rateCarry - steady);
        Emit(steady);
        EmitBursts(from, to);
    }

    private void EmitBursts(float after, float upTo)
    {
        for (var i = 0; i < bursts.Length; i++)
        {
            var at = MathF.Max(0f, bursts[i].Time);
            if (at > after && at <= upTo)
                Emit(bursts[i].Count);
        }
    }

    private float Scale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
