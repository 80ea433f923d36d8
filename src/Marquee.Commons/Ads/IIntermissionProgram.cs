namespace Marquee.Commons.Ads;

/// <summary>What an intermission's trailer shows: the game's own features, in order.</summary>
public interface IIntermissionProgram
{
    /// <summary>Adds the features to show to <paramref name="features"/>.</summary>
    void GetFeatures(List<IntermissionFeature> features);
}
