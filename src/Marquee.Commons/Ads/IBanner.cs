namespace Marquee.Commons.Ads;

/// <summary>A banner ad, on or off.</summary>
public interface IBanner
{
    bool Enabled { get; set; }
}
