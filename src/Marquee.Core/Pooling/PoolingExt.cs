using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Tasks;

namespace Marquee.Core.Pooling;

/// <summary>Short forms of the pools: spawn from a template, give back to it, play a pooled effect once.</summary>
public static class PoolingExt
{
    public static T SpawnPoolable<T>(this T template) where T : Component => PrefabPool<T>.Instance(template).Spawn();

    /// <summary>Gives <paramref name="item"/> back to the pool of the template it was spawned from.</summary>
    public static void RemovePoolable<T>(this T template, T item) where T : Component => PrefabPool<T>.Instance(template).Remove(item);

    /// <summary>Plays the effect once at <paramref name="position"/> and gives it back when it is over.</summary>
    public static void PlayOneShot<T>(this T template, Vector3 position) where T : Component, IOneShotEffect
    {
        var effect = template.SpawnPoolable();
        effect.Transform.Position = position;
        OneShotGiveBack<T>.Play(template, effect);
    }

    /// <summary>Plays the effect once placed like <paramref name="at"/> (world position, rotation and scale) and gives it back when it is over.</summary>
    public static void PlayOneShot<T>(this T template, Transform at) where T : Component, IOneShotEffect
    {
        ArgumentNullException.ThrowIfNull(at);
        var effect = Place(template, at.Position, at.Rotation, at.LossyScale);
        OneShotGiveBack<T>.Play(template, effect);
    }

    /// <summary>Plays the effect once with a placement; completes when the effect has been given back.</summary>
    public static GameTask PlayOneShot<T>(this T template, Vector3 position, Quaternion rotation, Vector3 scale) where T : Component, IOneShotEffect =>
        PlayAndGiveBack(template, Place(template, position, rotation, scale));

    private static T Place<T>(T template, Vector3 position, Quaternion rotation, Vector3 scale) where T : Component
    {
        var effect = template.SpawnPoolable();
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;
        effect.Transform.LocalScale = scale;
        return effect;
    }

    private static async GameTask PlayAndGiveBack<T>(T template, T effect) where T : Component, IOneShotEffect
    {
        effect.Play();

        // An effect destroyed with its scene stops the wait: there is nothing left to give back.
        await Wait.Seconds(template.MainDuration, effect);
        template.RemovePoolable(effect);
    }
}
