using Marquee.Engine.Logging;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Writes the bound text into the label on its object, placed where <see cref="mask"/> holds "{0}".</summary>
public sealed class VMLabel : AViewModel<string>
{
    /// <summary>The mask that shows the value as it is.</summary>
    public const string DefaultMask = "{0}";

    /// <summary>Fixed text around the value; "{0}" marks where the value goes.</summary>
    public string mask = DefaultMask;

    private Text? _label;
    private string? _shownValue;
    private string? _shownMask;
    private string? _shownText;

    protected override void OnValue(string value)
    {
        // Some labels are placed without a text on purpose (a value kept for later): nothing to show then.
        var label = _label is { IsDestroyed: false } ? _label : _label = GetComponent<Text>();
        if (label is null)
            return;

        // Channels may repeat a value: format only when the value or the mask really changed.
        if (ReferenceEquals(label.text, _shownText) && value == _shownValue && mask == _shownMask)
            return;
        _shownValue = value;
        _shownMask = mask;
        _shownText = Format(value);
        label.text = _shownText;
    }

    private string Format(string? value)
    {
        if (string.IsNullOrEmpty(mask) || mask == DefaultMask)
            return value ?? string.Empty;
        try
        {
            return string.Format(mask, value);
        }
        catch (FormatException)
        {
            Log.Warning($"VMLabel mask \"{mask}\" is not a valid format; showing the value alone", this);
            return value ?? string.Empty;
        }
    }
}
