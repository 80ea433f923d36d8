using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;
using Marquee.Game.Cleaning;

namespace Marquee.Autoplay.Sight;

/// <summary>
/// Cleaning stations are placed objects without a live set: they are looked for in the active scene when it changes
/// and every few seconds after, into reused lists.
/// </summary>
internal sealed class StationFinder
{
    /// <summary>Real seconds between two searches of the same scene.</summary>
    public const double SearchInterval = 2.0;

    private readonly List<GameObject> _roots = [];
    private readonly List<ModelCleaningToggle> _found = [];
    private readonly List<ModelCleaningToggle> _stations = [];
    private Scene? _scene;
    private double _nextSearch;

    /// <summary>The stations that are active now.</summary>
    public IReadOnlyList<ModelCleaningToggle> Stations => _stations;

    public void Refresh()
    {
        var scene = EngineRuntime.Require().Scenes.ActiveScene;
        var now = Time.RealtimeSinceStartup;
        if (!ReferenceEquals(scene, _scene) || now >= _nextSearch)
        {
            _scene = scene;
            _nextSearch = now + SearchInterval;
            Search(scene);
        }

        _stations.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            var station = _found[i];
            if (!station.IsDestroyed && station.IsActiveAndEnabled)
                _stations.Add(station);
        }
    }

    private void Search(Scene scene)
    {
        _found.Clear();
        _roots.Clear();
        scene.GetRootGameObjects(_roots);
        for (var i = 0; i < _roots.Count; i++)
            _roots[i].GetComponentsInChildren(_found, includeInactive: true);
        _roots.Clear();
    }
}
