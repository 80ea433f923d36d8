using System.Numerics;
using Marquee.Commons.LevelManagement;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Content.Ui;

/// <summary>
/// The notice that says what opening the saved progress had to mend: a banner across the top of the screen, above
/// the loading curtain, bound to the notice model beside it. It lives with the global services.
/// </summary>
public static class ProgressNoticeView
{
    /// <summary>Above the loading curtain, so the notice is read while the level loads.</summary>
    public const int SortingOrder = SplashCurtain.SortingOrder + 1;

    /// <summary>The banner's size in reference pixels.</summary>
    public static readonly Vector2 BannerSize = new(1180, 76);

    /// <summary>How far the banner hangs from the top of the screen.</summary>
    public static readonly Vector2 BannerInset = new(0, -24);

    /// <summary>How much narrower and lower the text is than its banner, so letters keep off the edges.</summary>
    public static readonly Vector2 TextInset = new(-32, -12);

    /// <summary>Size of the notice's letters.</summary>
    public const float FontSize = 22;

    /// <summary>The model and its view, to be spawned with the global services.</summary>
    public static GameObject CreateTemplate()
    {
        var root = Template.Create("Progress Notice");
        root.AddComponent<ModelProgressNotice>();
        var canvas = UiBuilder.Canvas(root.Transform, "Notice Canvas", SortingOrder);
        canvas.GameObject.AddComponent<VMCanvas>().property = nameof(ModelProgressNotice.Visible);
        var top = new Vector2(0.5f, 1f);
        var banner = UiBuilder.Element(canvas, "Banner", top, top, BannerInset, BannerSize);
        banner.pivot = top;
        UiBuilder.Decor(banner, HudStyle.Panel);
        var text = UiBuilder.Element(banner, "Message", Vector2.Zero, Vector2.One, Vector2.Zero, TextInset);
        UiBuilder.Text(text, string.Empty, FontSize, HudStyle.Text).GameObject.AddComponent<VMLabel>().property = nameof(ModelProgressNotice.Message);
        return root;
    }
}
