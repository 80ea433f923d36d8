using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Navigation.Surface;

/// <summary>
/// Builds the level's walkable floor on the first frame and rebuilds it when asked, at most once a second, so a
/// burst of changes (several buildings appearing at once) costs one update.
/// </summary>
public sealed class ServiceNMSurfaceWrapper : Behaviour, INMSurfaceWrapper
{
    /// <summary>Seconds between two rebuilds.</summary>
    public const float RebuildInterval = 1f;

    private NavMeshSurface? _surface;
    private float _timeout;
    private bool _dirty;

    public static ServiceContainer<INMSurfaceWrapper> Container => Locator.Single<INMSurfaceWrapper>();

    public void SetDirty() => _dirty = true;

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Start()
    {
        _surface = GetComponent<NavMeshSurface>();
        if (_surface is null)
            Log.Warning("ServiceNMSurfaceWrapper needs a NavMeshSurface on the same object", this);
        _surface?.BuildNavMesh();
    }

    protected override void Update()
    {
        _timeout -= Time.DeltaTime;
        if (_timeout > 0 || !_dirty)
            return;
        _timeout = RebuildInterval;
        _surface?.UpdateNavMesh();
        _dirty = false;
    }
}
