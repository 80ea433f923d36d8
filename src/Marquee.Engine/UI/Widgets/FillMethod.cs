namespace Marquee.Engine.UI.Widgets;

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    /// <summary>Across; origin 0 grows from the left, 1 from the right.</summary>
    Horizontal,

    /// <summary>Up or down; origin 0 grows from the bottom, 1 from the top.</summary>
    Vertical,

    /// <summary>A full turn about the centre; origin 0 starts at the bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
