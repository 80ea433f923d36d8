using System.Globalization;
using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Transients;

/// <summary>
/// Floats a number over its object when the bound count moves: on a fall, what was taken ("+12" over a collected
/// pile); on a rise, the new count ("LEVEL 2" for a bought level).
/// </summary>
public sealed class VMTransientLabelCount : AViewModel<int>
{
    /// <summary>The label's text; {0} is the number.</summary>
    public string format = "+{0}";

    /// <summary>Float on falls (the amount taken) rather than on rises (the new count).</summary>
    public bool onFall = true;

    /// <summary>Where the label starts, from the object's position.</summary>
    public Vector3 offset = new(0f, 1.5f, 0f);

    /// <summary>Colour of the label at its peak.</summary>
    public Color color = Color.White;

    /// <summary>Font size of the label.</summary>
    public float size = 0.6f;

    // A pile is collected over and over for the same few amounts: each text is made once.
    private readonly Dictionary<int, string> _texts = [];
    private bool _seen;
    private int _last;

    private static ITransientLabelSystem? Labels => ServiceTransientLabelSystem.Container.Instance;

    // A model emptied as its scene is torn down (a pile destroyed with coins on it) gave nothing to anyone: only a
    // view that is still up floats, so nothing rises over a scene that is going away.
    protected override void OnValue(int value)
    {
        var shown = !_seen ? 0 : onFall ? _last - value : value > _last ? value : 0;
        _seen = true;
        _last = value;
        if (shown > 0 && IsActiveAndEnabled)
            Labels?.Emit(Transform.Position + offset, Text(shown), color, size);
    }

    private string Text(int number)
    {
        if (_texts.TryGetValue(number, out var text))
            return text;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format ?? string.Empty, number);
        }
        catch (FormatException)
        {
            Log.Warning($"VMTransientLabelCount format '{format}' is not a number format; the number floats on its own", this);
            format = "{0}";
            text = NumberLabels.Of(number);
        }

        _texts.Add(number, text);
        return text;
    }
}
