using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Writes the bound text into the world label on its object (counters over rooms, prices on floor markers).</summary>
public sealed class VMTextLabel : AViewModel<string>
{
    private TextLabel? _label;
    private bool _warned;

    protected override void OnValue(string value)
    {
        _label ??= GetComponent<TextLabel>();
        if (_label is null)
        {
            if (!_warned)
                Log.Warning("VMTextLabel found no TextLabel on its object", this);
            _warned = true;
            return;
        }

        _label.text = value ?? string.Empty;
    }
}
