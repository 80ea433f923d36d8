using Marquee.Commons.Rope;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// What makes level 2's lot a working studio and nothing plays with: cloth banners on poles, one over the way up to
/// the first stage and one between the stages, and a camera cart parked between them with its cable from a drum.
/// </summary>
public static class Backlot
{
    public static void Build(Kit t)
    {
        ArgumentNullException.ThrowIfNull(t);
        Place(t.Banner, Layout.LotBanner);
        Place(t.Banner, Layout.StageGap);
        var cart = Place(t.CameraCart, Layout.CameraCart, Layout.CameraCartYaw);
        var drum = Place(t.CableDrum, Layout.CableDrum);
        drum.GetComponentInChildren<ComponentRopeStartAnchor>()!.anchor = cart.Transform.Find("Socket");
    }
}
