using Marquee.Commons.Triggers;

namespace Marquee.Commons.Stacking.Converter;

/// <summary>
/// The characters at work in a converter's zone: each one's working flag goes up when it starts and down when it
/// leaves, and the converter shows work while any of them is there.
/// </summary>
internal sealed class ConverterCrew(ModelStackableConverter converter)
{
    private readonly List<TriggerInvoker> _inside = [];

    /// <summary>Counts <paramref name="invoker"/> in; the first time, its working flag goes up.</summary>
    public void Arrive(TriggerInvoker invoker)
    {
        if (_inside.Contains(invoker))
            return;
        _inside.Add(invoker);
        Flag(invoker, true);
        converter.IsWork.Value = true;
    }

    /// <summary>Counts <paramref name="invoker"/> out and lowers its working flag.</summary>
    public void Leave(TriggerInvoker invoker)
    {
        if (!_inside.Remove(invoker))
            return;
        Flag(invoker, false);
        converter.IsWork.Value = _inside.Count > 0;
    }

    /// <summary>A character destroyed in the zone sends no exit; it stops counting as at work.</summary>
    public void DropGone()
    {
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            if (_inside[i].IsDestroyed)
                _inside.RemoveAt(i);
        }

        if (_inside.Count == 0 && converter.IsWork.Value)
            converter.IsWork.Value = false;
    }

    private void Flag(TriggerInvoker invoker, bool working)
    {
        if (string.IsNullOrEmpty(converter.activatorAnimation) || invoker.Model is not { } model)
            return;
        model.GetObservable<bool>(converter.activatorAnimation)?.Invoke(working);
    }
}
