using Marquee.Engine.Objects;

namespace Marquee.Engine.UI;

/// <summary>Small look-ups shared by the UI components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rectangle, added when content forgot it: every UI element has one.</summary>
    public static RectTransform RequireRect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>True when the component takes part: enabled behaviours on active objects, and every plain component.</summary>
    public static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed && component.GameObject.ActiveInHierarchy;
}
