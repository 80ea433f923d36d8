using Marquee.Engine.Objects;

namespace Marquee.Commons.LevelManagement;

/// <summary>Placed in the loader scene: makes the global services spawn at its creation.</summary>
public sealed class GlobalServicesLoader : Behaviour
{
    /// <summary>The global-services asset.</summary>
    public GlobalServices? services;

    protected override void Awake()
    {
        if (services is null)
        {
            Marquee.Engine.Logging.Log.Warning("GlobalServicesLoader has no services asset", this);
            return;
        }

        services.Init();
    }
}
