using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Commons.Vibration;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Audio;
using Marquee.Engine.Objects;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Stacking.Stacks;

/// <summary>
/// One carried item: a pooled object of a kind. Items stay under their pool's holder at the scene origin, so
/// their local placement is their world placement.
/// </summary>
public sealed class ModelStackable : ModelBehaviour
{
    /// <summary>Arc height of the flight out of a stack or batch.</summary>
    public const float RemoveArc = 1f;

    /// <summary>Share of its size an item loses by the end of its removal flight.</summary>
    public const float RemoveShrink = 0.5f;

    /// <summary>Vertical room the item takes in a carried stack.</summary>
    public float height = 0.5f;

    private Vector3 _removeFrom;
    private Vector3 _removeTo;
    private bool _removeVibrate;
    private Action<float>? _removeStep;
    private Action<bool>? _removeEnd;
    private TweenHandle _flight;

    public static ServiceVibration? Vibration => ServiceVibration.Container.Instance;

    /// <summary>The item's kind, set when it is built.</summary>
    public StackableDefinition? Definition { get; private set; }

    /// <summary>Views show the item while this is true.</summary>
    public ObservableData<bool> Visible { get; } = new(false);

    public int Weight => Definition?.weight ?? 0;

    /// <summary>Makes the item one of <paramref name="definition"/>, upright at full size and shown.</summary>
    public void Build(StackableDefinition definition)
    {
        Definition = definition;
        Transform.LocalScale = Vector3.One;
        Transform.Rotation = Quaternion.Identity;
        Visible.Value = true;
    }

    /// <summary>Puts the item where <paramref name="spawnPoint"/> is, turned as it is.</summary>
    public void Init(Transform spawnPoint) => Transform.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);

    /// <summary>Flies the item to <paramref name="posTo"/>, shrinking, then gives it back to its pool.</summary>
    public void TweenRemove(Vector3 posTo, bool vibrate)
    {
        _removeFrom = Transform.Position;
        _removeTo = posTo;
        _removeVibrate = vibrate;
        _removeStep ??= RemoveStep;
        _removeEnd ??= RemoveEnd;
        Fly(Tweening.Play(TweenEasingExtension.DefaultDuration, _removeStep, _removeEnd));
    }

    /// <summary>
    /// Makes <paramref name="flight"/> the one tween that moves the item: a flight still running (say into a batch
    /// the item was just taken from) stops where it is, so two flights never fight over the item.
    /// </summary>
    public void Fly(TweenHandle flight)
    {
        if (_flight != flight)
            _flight.Kill();
        _flight = flight;
    }

    /// <summary>Gives the item back to its pool at once.</summary>
    public void Remove()
    {
        _flight.Kill();
        _flight = default;

        // Gone with its scene: there is no pool left to go back to, and asking for one would make a new holder.
        if (IsDestroyed)
            return;
        if (Definition is { } definition)
            definition.Remove(this);
        else
            GameObject.SetActive(false);
    }

    private void RemoveStep(float t)
    {
        Transform.LocalScale = Vector3.One * (1f - (RemoveShrink * EasingCurve.BackIn(t)));
        Transform.Position = Helper.LerpParabolic(_removeFrom, _removeTo, EasingCurve.QuadIn(t), RemoveArc);
    }

    private void RemoveEnd(bool completed)
    {
        if (!completed)
            return;
        if (_removeVibrate)
        {
            Vibration?.Light();
            Sound.Play(FeedbackSounds.Drop);
        }

        Remove();
    }
}
