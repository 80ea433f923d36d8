using Marquee.Core.DependencyManagement;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;
using EngineInput = Marquee.Engine.Input.Input;

namespace Marquee.Commons.Input;

/// <summary>
/// Lets keys and gamepad buttons press a UI button: put it on the object that takes the button's clicks. A key
/// presses the button only when a tap on the button's middle would reach it, so a window in front (a popup, the
/// film collection) keeps the keys from the buttons it covers, as it keeps the pointer from them. Its glyph shows the
/// key, or the pad button while the player uses a gamepad.
/// </summary>
public sealed class ButtonHotkey : Behaviour
{
    /// <summary>The keys and pad buttons that press the button.</summary>
    public Key[] keys = [];

    /// <summary>What the glyph says for keyboard players ("Enter", "F").</summary>
    public string keyGlyph = string.Empty;

    /// <summary>What the glyph says for gamepad players ("A", "Y").</summary>
    public string padGlyph = string.Empty;

    /// <summary>The text on the button that shows the glyph; none shows nothing.</summary>
    public Text? glyph;

    private readonly List<RaycastResult> _hits = [];
    private bool? _shownForPad;

    public static Filter<ButtonHotkey> Filter => Locator.Filter<ButtonHotkey>();

    /// <summary>True when <paramref name="key"/> is one of the button's keys.</summary>
    public bool Answers(Key key) => Array.IndexOf(keys, key) >= 0;

    /// <summary>True when a tap on the button's middle would reach it now: shown, laid out, and top-most there.</summary>
    public bool IsReachable()
    {
        // A run without a window lays the UI out only when something reads it, as this does.
        LayoutSchedule.Current.Refresh();
        if (!IsActiveAndEnabled || GetComponent<RectTransform>() is not { Canvas: { } canvas } rect || !canvas.IsActiveAndEnabled)
            return false;
        var area = rect.ScreenRect;
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        EventSystem.Current.RaycastAll(area.Center, _hits);
        var top = _hits.Count > 0 ? _hits[0].GameObject : null;
        _hits.Clear();
        return top is not null && top.Transform.IsChildOf(Transform);
    }

    /// <summary>The sorting order of the canvas the button is drawn on: keys go to the front-most button first.</summary>
    public int Depth => GetComponent<RectTransform>()?.Canvas?.RootCanvas.sortingOrder ?? int.MinValue;

    /// <summary>Clicks the button as a tap would.</summary>
    public bool Press() => EventSystem.Current.Click(GameObject);

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    /// <summary>Shows the glyph of the device in use; the text changes only when the device does.</summary>
    protected override void LateUpdate()
    {
        if (glyph is null)
            return;
        var pad = EngineInput.UsingGamepad;
        if (_shownForPad == pad)
            return;
        _shownForPad = pad;
        glyph.text = pad ? padGlyph : keyGlyph;
    }
}
