using Marquee.Commons.Transients;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// The floating labels: the world text they are made from, the service that floats them, and the colours the game
/// floats them in (gold for money, cream for words).
/// </summary>
public static class TransientLabelTemplate
{
    /// <summary>Font size of a floating amount or word.</summary>
    public const float Size = 0.7f;

    public static Color Money => Templates.Palette.Gold;

    public static Color Words => CinemaPalette.Cream;

    /// <summary>A world label that lies on its own plane: the service turns it to the screen once, as it appears.</summary>
    public static TextLabel Label()
    {
        var root = Template.Create("Floating Label");
        var label = root.AddComponent<TextLabel>();
        label.billboard = false;
        label.fontSize = Size;
        label.color = Words;
        return label;
    }

    /// <summary>The service, as a template for the global services.</summary>
    public static GameObject ServiceTemplate()
    {
        var root = Template.Create("Transient Labels");
        root.AddComponent<ServiceTransientLabelSystem>().template = Label();
        return root;
    }

    /// <summary>The service, built into the scene being loaded (for scenes without the global one).</summary>
    public static ServiceTransientLabelSystem Service()
    {
        var service = new GameObject("Transient Labels").AddComponent<ServiceTransientLabelSystem>();
        service.template = Label();
        return service;
    }
}
