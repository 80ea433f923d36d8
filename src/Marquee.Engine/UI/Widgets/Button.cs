using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Events;

namespace Marquee.Engine.UI.Widgets;

/// <summary>A clickable element: calls <see cref="OnClick"/> on a click while interactable, and tints its graphic by state.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>When false the button ignores the pointer and shows its disabled tint.</summary>
    public bool interactable = true;

    /// <summary>The graphic that is tinted; the image or text on the same object when not set.</summary>
    public Graphic? targetGraphic;

    /// <summary>Tint while nothing happens.</summary>
    public Color normalColor = Color.White;

    /// <summary>Tint while the pointer is over the button.</summary>
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while pressed.</summary>
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool _hovered;
    private bool _pressed;

    /// <summary>Called on each click while the button is interactable.</summary>
    public UiEvent OnClick { get; } = new();

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>The tint of the current state.</summary>
    public Color StateColor => State switch
    {
        SelectionState.Pressed => pressedColor,
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };

    /// <summary>Interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = IsInteractable();
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyTint();
    }

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyTint();

    protected override void LateUpdate() => ApplyTint();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        if (targetGraphic is not null)
            targetGraphic.RendererColor = normalColor;
    }

    /// <summary>Keeps the tint in line with the state, which also changes when interactable or a group changes.</summary>
    private void ApplyTint()
    {
        if (targetGraphic is not null)
            targetGraphic.RendererColor = StateColor;
    }
}
