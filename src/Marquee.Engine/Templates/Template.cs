using Marquee.Engine.Objects;

namespace Marquee.Engine.Templates;

/// <summary>Builds object templates: hierarchies kept outside every scene, cloned by instantiation.</summary>
public static class Template
{
    /// <summary>Creates a template root; objects created under it belong to the template, not to a scene.</summary>
    public static GameObject Create(string name) => new(name, (Scenes.Scene?)null);

    /// <summary>True when the object is part of a template rather than of a scene.</summary>
    public static bool IsTemplate(GameObject go) => go.Transform.Root.GameObject.Scene is null;
}
