using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Tasks;

namespace Marquee.Core.Pooling;

/// <summary>
/// One play of a pooled effect that nobody awaits: the effect goes back to its template's pool after the template's
/// main duration, on a kept callback, so the effects views fire all day cost nothing.
/// </summary>
internal sealed class OneShotGiveBack<T> : PooledRun<OneShotGiveBack<T>> where T : Component, IOneShotEffect
{
    private readonly Action _giveBack;
    private T? _template;
    private T? _effect;

    public OneShotGiveBack() => _giveBack = GiveBack;

    /// <summary>Plays <paramref name="effect"/>, spawned from <paramref name="template"/>, and gives it back when it is over.</summary>
    public static void Play(T template, T effect)
    {
        try
        {
            effect.Play();
        }
        catch (Exception ex)
        {
            // As a failed play of an awaited effect: reported, and the effect is not given back.
            Log.Exception(ex, effect);
            return;
        }

        var run = Take();
        run._template = template;
        run._effect = effect;

        // An effect destroyed with its scene drops the callback: there is nothing left to give back, and the run
        // goes with it.
        Wait.Call(template.MainDuration, run._giveBack, effect);
    }

    private void GiveBack()
    {
        var template = _template!;
        var effect = _effect!;
        _template = null;
        _effect = null;
        Release();
        template.RemovePoolable(effect);
    }
}
