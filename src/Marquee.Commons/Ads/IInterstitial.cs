namespace Marquee.Commons.Ads;

/// <summary>A full-screen ad shown at natural breaks.</summary>
public interface IInterstitial
{
    void Show();
}
