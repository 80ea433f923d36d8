namespace Marquee.Commons.Ads;

/// <summary>One picture of an intermission's trailer: a title with its poster, playing now or coming soon.</summary>
public readonly record struct IntermissionFeature(string Title, string Icon, bool Showing);
