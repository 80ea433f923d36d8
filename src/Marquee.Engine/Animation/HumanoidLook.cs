using Marquee.Engine.Rendering;

namespace Marquee.Engine.Animation;

/// <summary>The colours of a primitive character.</summary>
public readonly record struct HumanoidLook(Color Skin, Color Shirt, Color Trousers, Color Shoes)
{
    /// <summary>A plain figure: fair skin, a red shirt, dark trousers and shoes; games dress their own characters.</summary>
    public static HumanoidLook Default => new(Color.Hex("#F2C9A0"), Color.Hex("#D9534F"), Color.Hex("#3E4A6B"), Color.Hex("#2B1E2F"));
}
