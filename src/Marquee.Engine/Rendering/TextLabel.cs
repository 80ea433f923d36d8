using Marquee.Engine.Objects;

namespace Marquee.Engine.Rendering;

/// <summary>Text in the world (prices over counters, names over rooms), centred on the object.</summary>
public sealed class TextLabel : Behaviour
{
    /// <summary>The words shown; "\n" starts a new line.</summary>
    public string text = string.Empty;

    /// <summary>Colour of the letters.</summary>
    public Color color = Color.White;

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float fontSize = 0.5f;

    /// <summary>Whether the text always faces the camera; otherwise it lies on the object's XY plane facing -Z.</summary>
    public bool billboard = true;

    /// <summary>
    /// True for text printed on something in the world (a sign board): it keeps its place on screen and other labels
    /// make room for it. Free labels (titles, counters) are moved aside so no two overlap.
    /// </summary>
    public bool pinned;

    /// <summary>A thin edge around the letters so they read on any floor; clear for none.</summary>
    public Color outline = new(0.1f, 0.06f, 0.1f, 0.75f);
}
