using Marquee.Commons.Ads;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Game.Glossary;

/// <summary>
/// The intermission's trailer is the film collection: every film the collection knows of (the level's collection
/// screen lists them all), by name and reel, those already screened as now showing and the others as coming soon.
/// </summary>
public sealed class CollectionProgram : Behaviour, IIntermissionProgram
{
    /// <summary>The poster of a film kind without an icon of its own.</summary>
    public const string DefaultPoster = "film_reel";

    public static ServiceContainer<IIntermissionProgram> Container => Locator.Single<IIntermissionProgram>();

    public static ServiceGlossary? Glossary => ServiceGlossary.Container.Instance;

    public void GetFeatures(List<IntermissionFeature> features)
    {
        ArgumentNullException.ThrowIfNull(features);
        if (Glossary is not { } glossary)
            return;
        foreach (var (film, unlocked) in glossary.Cache)
        {
            var poster = string.IsNullOrEmpty(film.icon) ? DefaultPoster : film.icon;
            features.Add(new IntermissionFeature(film.ToString(), poster, unlocked.Value));
        }
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
