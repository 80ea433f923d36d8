using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Transients;

/// <summary>Shows short floating texts in the world (an amount, a word) that rise, hold, fade and go.</summary>
public interface ITransientLabelSystem
{
    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> in <paramref name="color"/> (its alpha the peak opacity) at font size <paramref name="size"/>.</summary>
    void Emit(Vector3 position, string text, Color color, float size);
}
