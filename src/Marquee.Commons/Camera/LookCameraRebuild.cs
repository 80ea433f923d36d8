using Marquee.Core.DependencyManagement;

namespace Marquee.Commons.Camera;

/// <summary>
/// Whether the look-at list must be rebuilt: a class-wide flag kept in the registry, so a host that resets it starts
/// clean as a new process would.
/// </summary>
internal sealed class LookCameraRebuild
{
    public bool IsDirty { get; set; }

    public static LookCameraRebuild Current => Locator.Single<LookCameraRebuild>().Instance ??= new LookCameraRebuild();
}
