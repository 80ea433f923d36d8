using Marquee.Core.MVVM;

namespace Marquee.Commons.Triggers.Toggles;

/// <summary>What a character knows about one property name: the value last raised, the channel, and the areas of that name holding it now.</summary>
internal sealed class ToggleStatus
{
    private readonly List<ToggleArea> _holding = [];

    /// <summary>The model's bool channel of the name, once looked up; null when the model lacks it.</summary>
    public Observable<bool>? Channel { get; set; }

    public bool LookedUp { get; set; }

    public bool Value { get; set; }

    /// <summary>Notes one area's report and answers whether any enabled area of the name still holds the character.</summary>
    public bool Report(ToggleArea area, bool inside)
    {
        var at = _holding.IndexOf(area);
        if (inside && at < 0)
            _holding.Add(area);
        else if (!inside && at >= 0)
            _holding.RemoveAt(at);

        // An area that went away while the character was switched off never reported it out.
        for (var i = _holding.Count - 1; i >= 0; i--)
        {
            if (!_holding[i].IsActiveAndEnabled)
                _holding.RemoveAt(i);
        }

        return _holding.Count > 0;
    }
}
