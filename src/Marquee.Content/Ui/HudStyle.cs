using Marquee.Content.Templates;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Ui;

/// <summary>The HUD's colours and type sizes: dark plum panels, cream text and gold highlights, like a lit marquee.</summary>
public static class HudStyle
{
    /// <summary>Large numbers: the balance.</summary>
    public const float AmountSize = 28f;

    /// <summary>Headings of screens and popups.</summary>
    public const float HeadingSize = 30f;

    /// <summary>Panel titles and names.</summary>
    public const float TitleSize = 26f;

    /// <summary>Button captions.</summary>
    public const float ButtonSize = 24f;

    /// <summary>The quest panel's task text.</summary>
    public const float TaskSize = 20f;

    /// <summary>Counters beside bars.</summary>
    public const float CounterSize = 20f;

    /// <summary>Small print.</summary>
    public const float SmallSize = 17f;

    /// <summary>Gap between the screen's edge and the panels, in reference pixels.</summary>
    public const float Margin = 20f;

    public static Color Panel => Color.Hex("#3A1E2E").WithAlpha(0.9f);

    public static Color PanelLight => Color.Hex("#5A3046");

    public static Color BarBack => Color.Hex("#1E0F18").WithAlpha(0.85f);

    public static Color Text => Color.Hex("#FFF3D6");

    public static Color Muted => Color.Hex("#B79FA8");

    public static Color Gold => Palette.Gold;

    public static Color Claim => Color.Hex("#4FAE5A");

    public static Color Find => Color.Hex("#E0813C");

    public static Color Action => Color.Hex("#D94A3D");

    public static Color Locked => Color.Hex("#2A1620").WithAlpha(0.9f);

    public static Color Backdrop => Color.Black.WithAlpha(0.55f);

    public static Color Joystick => Color.Black.WithAlpha(0.3f);

    /// <summary>The key caps that show which key presses a button.</summary>
    public static Color KeyCap => Color.Hex("#1E0F18").WithAlpha(0.92f);
}
