using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Production;

/// <summary>A progress bar floating over a machine: a dark frame and a gold fill that grows from the left.</summary>
public static class WorkBar
{
    /// <summary>Length of the fill when full.</summary>
    public const float Length = 1.7f;

    /// <summary>A bar at <paramref name="at"/> under <paramref name="parent"/>, shown while <paramref name="shown"/> holds, filled by <paramref name="share"/>.</summary>
    public static Transform Add(Transform parent, Vector3 at, string shown, string share)
    {
        var bar = Bindings.Child<VMActive>(parent, "Work Bar", shown).Transform;
        bar.LocalPosition = at;
        Primitives.Box(bar, "Frame", Vector3.Zero, new Vector3(Length + 0.12f, 0.3f, 0.06f), CinemaPalette.Ink);
        var fill = Primitives.Glowing(Primitives.Box(bar, "Fill", new Vector3(0f, 0f, -0.04f), new Vector3(Length, 0.18f, 0.04f), Templates.Palette.Gold), Templates.Palette.Gold);
        Bindings.Add<VMFillBar>(fill.GameObject, share).length = Length;
        return bar;
    }
}
