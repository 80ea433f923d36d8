using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Commons.Input;

/// <summary>Darkens a button's drawn shape while it is held, since the button's own hit area is see-through.</summary>
public sealed class PressTint : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How a held button is tinted.</summary>
    public static readonly Color Pressed = new(0.7f, 0.7f, 0.7f);

    /// <summary>The holder of the pieces that are tinted.</summary>
    public RectTransform? shape;

    private readonly List<Graphic> _pieces = [];

    public void OnPointerDown(PointerEventData eventData) => Tint(Pressed);

    public void OnPointerUp(PointerEventData eventData) => Tint(Color.White);

    protected override void Awake()
    {
        if (shape is null)
            return;
        for (var i = 0; i < shape.Transform.ChildCount; i++)
        {
            if (shape.Transform.GetChild(i).GameObject.GetComponent<Graphic>() is { } piece)
                _pieces.Add(piece);
        }
    }

    protected override void OnDisable() => Tint(Color.White);

    private void Tint(Color tint)
    {
        for (var i = 0; i < _pieces.Count; i++)
            _pieces[i].RendererColor = tint;
    }
}
