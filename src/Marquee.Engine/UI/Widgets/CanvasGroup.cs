using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Widgets;

/// <summary>Fades, locks or lets clicks through a whole UI subtree; nested groups multiply their alphas.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of everything below, multiplied with the groups above.</summary>
    public float alpha = 1f;

    /// <summary>When false, buttons and sliders below ignore the pointer.</summary>
    public bool interactable = true;

    /// <summary>When false, the pointer goes through the graphics below to whatever lies under them.</summary>
    public bool blocksRaycasts = true;

    /// <summary>When true, the groups above have no say over this subtree.</summary>
    public bool ignoreParentGroups;

    /// <summary>The combined alpha of the groups over an object (itself included).</summary>
    public static float AlphaOf(GameObject go)
    {
        var result = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (Find(t.GameObject) is not { } group)
                continue;
            result *= Math.Clamp(group.alpha, 0f, 1f);
            if (group.ignoreParentGroups)
                break;
        }

        return result;
    }

    /// <summary>True unless a group over the object (itself included) switches interaction off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (Find(t.GameObject) is not { } group)
                continue;
            if (!group.interactable)
                return false;
            if (group.ignoreParentGroups)
                break;
        }

        return true;
    }

    /// <summary>True unless a group over the object (itself included) lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (Find(t.GameObject) is not { } group)
                continue;
            if (!group.blocksRaycasts)
                return false;
            if (group.ignoreParentGroups)
                break;
        }

        return true;
    }

    /// <summary>An enabled group on the object; a disabled group has no effect.</summary>
    private static CanvasGroup? Find(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
                return group;
        }

        return null;
    }
}
