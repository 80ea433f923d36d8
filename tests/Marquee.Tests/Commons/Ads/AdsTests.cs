/*
 * The ad services run on a test host with a simulated clock, so waits of many seconds are checked
 * frame by frame. Services puts them on one object; tests read the show count from the
 * interstitial component and reach the rest through the interfaces that Locator resolves. Two
 * further tests cover the views: an indicator that follows the Ready value, and a button that is
 * pressed and released through the event system.
 */
using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Ads;

public sealed class AdsTests
{
    [Fact]
    public void Without_ads_or_purchases_the_first_interstitial_is_due_after_90_seconds_then_every_frame()
    {
        using var host = new TestHost();
        // A quarter second is exact in binary, so the steps add up to 90 without rounding and the
        // due frame is predictable.
        host.Clock.Step = 0.25;
        var interstitial = Services().GetComponent<ServiceInterstitial>()!;

        // The first frame takes no time: 360 frames of a quarter second follow it.
        host.RunFrames(360);
        Assert.Equal(0, interstitial.ShowCount);
        host.RunFrames(1);
        Assert.Equal(1, interstitial.ShowCount);
        // Showing does not restart the wait here, so each of the three frames adds one: 1 + 3 = 4.
        host.RunFrames(3);
        Assert.Equal(4, interstitial.ShowCount);
    }

    [Fact]
    public void A_rewarded_ad_grants_at_once_and_restarts_the_waits_which_a_purchase_shortens()
    {
        using var host = new TestHost();
        host.Clock.Step = 0.25;
        var services = Services();
        var interstitial = services.GetComponent<ServiceInterstitial>()!;
        var rewarded = Locator.Resolve<IRewarded>()!;
        // Uses up the first frame, which takes no time, so that the waits below are counted in
        // full.
        host.RunFrames(1);
        var granted = 0;

        // The callback runs inside Show, with no frame in between, so the count can be checked
        // right away.
        rewarded.Show(() => granted++);
        Assert.Equal(1, granted);
        Assert.False(rewarded.Ready.Value);

        host.RunSeconds(70);
        Assert.Equal(0, interstitial.ShowCount);
        Locator.Resolve<IInterstitialRunner>()!.ResetIdle();
        host.RunFrames(1);
        Assert.Equal(1, interstitial.ShowCount);

        Locator.Resolve<IInterstitialRunner>()!.AddCooldown();
        // The next ad is due 5 seconds after AddCooldown: 4.75 seconds are 19 steps of 0.25 and
        // show nothing, and the twentieth step brings the second ad.
        host.RunSeconds(4.75);
        Assert.Equal(1, interstitial.ShowCount);
        host.RunFrames(1);
        Assert.Equal(2, interstitial.ShowCount);
    }

    [Fact]
    public void The_ready_indicator_stays_hidden_while_no_rewarded_ad_is_ready()
    {
        using var host = new TestHost();
        Services();
        var indicator = new GameObject("Ad icon").AddComponent<VMRewardedReady>();
        Assert.False(indicator.GameObject.ActiveSelf);

        // The indicator follows the value itself, so it appears without a frame being run.
        Locator.Resolve<IRewarded>()!.Ready.Value = true;
        Assert.True(indicator.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_rewarded_button_dims_while_pressed_and_fires_its_signal_when_rewarded()
    {
        using var host = new TestHost();
        Services();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<OverlayRaycaster>();
        var model = canvas.AddComponent<RewardModel>();
        var buttonObject = new GameObject("Button", canvas.Transform);
        var rect = buttonObject.AddComponent<RectTransform>();
        // Anchors and pivot at zero put the button's corner at the canvas origin. With a size of
        // 100 it covers 0 to 100 on both axes, and the pointer at (50, 50) hits its middle.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(100, 100);
        var image = buttonObject.AddComponent<Image>();
        // The button is given only the signal's name; the model that owns the signal sits on the
        // parent canvas.
        buttonObject.AddComponent<VMRewardedClick>().property = nameof(RewardModel.Claim);
        var claims = 0;
        model.Claim.AddListener(() => claims++);
        host.RunFrames(1);
        // The layout must be computed before the pointer is processed, or the press would be
        // tested against a rectangle not yet placed.
        CanvasLayout.RebuildAll(800, 600);

        var system = EventSystem.Current;
        system.Process(PointerFrame.Press(new Vector2(50, 50)));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.RendererColor);
        // Pressing only dims the image. The claim comes with the release, when the rewarded ad
        // grants at once.
        Assert.Equal(0, claims);
        system.Process(PointerFrame.Release(new Vector2(50, 50)));

        Assert.Equal(Color.White, image.RendererColor);
        Assert.Equal(1, claims);
    }

    private static GameObject Services()
    {
        var services = new GameObject("Ads");
        services.AddComponent<ServiceRewarded>();
        services.AddComponent<ServiceInterstitial>();
        services.AddComponent<ServiceBanner>();
        services.AddComponent<ServiceInterstitialRunner>();
        return services;
    }

    /// <summary>A model with a claim signal, as a reward card has.</summary>
    private sealed class RewardModel : ModelBehaviour
    {
        public Observable Claim { get; } = new();
    }
}
