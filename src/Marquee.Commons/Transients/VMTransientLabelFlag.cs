using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Transients;

/// <summary>Floats <see cref="text"/> over its object each time the bound flag turns true (a room sold out, a zone entered).</summary>
public sealed class VMTransientLabelFlag : AViewModel<bool>
{
    /// <summary>The words that float up.</summary>
    public string text = "SOLD OUT";

    /// <summary>Where the label starts, from the object's position.</summary>
    public Vector3 offset = new(0f, 2f, 0f);

    /// <summary>Colour of the label at its peak.</summary>
    public Color color = Color.White;

    /// <summary>Font size of the label.</summary>
    public float size = 0.6f;

    private bool _seen;
    private bool _last;

    private static ITransientLabelSystem? Labels => ServiceTransientLabelSystem.Container.Instance;

    // The value shown when the binding subscribes is where things stand, not news: only later changes float.
    protected override void OnValue(bool value)
    {
        var rose = _seen && value && !_last;
        _seen = true;
        _last = value;
        if (rose)
            Labels?.Emit(Transform.Position + offset, text, color, size);
    }
}
