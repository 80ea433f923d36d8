using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Engine.UI.Events;

namespace Marquee.Engine.UI.Widgets;

/// <summary>
/// A value between a minimum and a maximum, shown by stretching a fill rectangle (and moving a handle), and set
/// by pressing or dragging along it while interactable.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>The value at the start of the bar.</summary>
    public float minValue;

    /// <summary>The value at the end of the bar.</summary>
    public float maxValue = 1f;

    /// <summary>When true the value snaps to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>Which way the value grows.</summary>
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of its parent to the value; its parent is the area the pointer drags over.</summary>
    public RectTransform? fillRect;

    /// <summary>Placed at the value, optional.</summary>
    public RectTransform? handleRect;

    /// <summary>When false the pointer cannot change the value.</summary>
    public bool interactable = true;

    [DesignerField]
    private float _value;

    /// <summary>Called with the new value when it changes through <see cref="Value"/> or the pointer.</summary>
    public ValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, kept within the range; setting it notifies the listeners when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((_value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    private bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>Sets the value without calling the listeners (a binding echoing the model).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected override void OnEnable()
    {
        _value = Limit(_value);
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        var limited = Limit(float.IsNaN(value) ? minValue : value);
        if (limited == _value)
            return;
        _value = limited;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(limited);
    }

    private float Limit(float value)
    {
        var limited = Math.Clamp(value, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        return wholeNumbers ? MathF.Round(limited) : limited;
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (!interactable || !CanvasGroup.AllowsInteraction(GameObject))
            return;
        var area = fillRect is not null ? RectTransform.ParentOf(fillRect.GameObject) : GetComponent<RectTransform>();
        if (area?.Canvas is not { } canvas)
            return;
        var rect = area.CanvasRect;
        var point = eventData.Position / canvas.ScaleFactor;
        var along = Axis == 0 ? (point.X - rect.X) / rect.Width : (point.Y - rect.Y) / rect.Height;
        if (!float.IsFinite(along))
            return;
        along = Math.Clamp(along, 0f, 1f);
        NormalizedValue = IsReversed ? 1 - along : along;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
                min = axis == 0 ? min with { X = 1 - n } : min with { Y = 1 - n };
            else
                max = axis == 0 ? max with { X = n } : max with { Y = n };
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }

        if (handleRect is not null)
        {
            var at = IsReversed ? 1 - n : n;
            handleRect.anchorMin = axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            handleRect.anchorMax = axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }
}
