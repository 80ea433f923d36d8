/*
 * Tests the service that gathers requests to rebuild the walkable surface and limits how often
 * they are carried out. Obstacles are added by hand, then IsWalkable and the surface's version
 * show when an update has really happened.
 */
using System.Numerics;
using Marquee.Commons.Navigation.Surface;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Navigation;

public sealed class ServiceNMSurfaceWrapperTests
{
    [Fact]
    public void Rebuild_requests_within_a_second_are_merged_into_one_update()
    {
        using var host = new TestHost();
        var surface = WalkFloor.Floor();
        var wrapper = surface.GameObject.AddComponent<ServiceNMSurfaceWrapper>();
        host.RunFrames(1);
        Assert.True(surface.IsBuilt);
        Assert.Same(wrapper, ServiceNMSurfaceWrapper.Container.Instance);

        // The first request after a quiet second is served on the next frame.
        var first = new Vector3(-5, 0, 0);
        WalkFloor.Obstacle(first + Vector3.UnitY, new Vector3(1, 2, 1));
        // Adding the obstacle changes nothing by itself; the surface stays as it was until a
        // requested update runs.
        Assert.True(surface.IsWalkable(first));
        wrapper.SetDirty();
        host.RunFrames(1);
        Assert.False(surface.IsWalkable(first));

        // Later requests within that second wait for it to pass, then one update serves them all.
        var second = new Vector3(5, 0, 0);
        WalkFloor.Obstacle(second + Vector3.UnitY, new Vector3(1, 2, 1));
        wrapper.SetDirty();
        host.RunSeconds(0.5);
        // A request in the middle of the wait must not start it over. Updates are due one second
        // after the last one: at 0.9 seconds the spot is still walkable, at 1.1 it is not.
        wrapper.SetDirty();
        host.RunSeconds(0.4);
        Assert.True(surface.IsWalkable(second));
        host.RunSeconds(0.2);
        Assert.False(surface.IsWalkable(second));
        var version = surface.Version;
        // Two quiet seconds without a new version show that the merged requests left no second
        // update behind.
        host.RunSeconds(2);
        Assert.Equal(version, surface.Version);
    }

    [Fact]
    public void The_service_leaves_the_registry_when_destroyed()
    {
        using var host = new TestHost();
        var wrapper = WalkFloor.Floor().GameObject.AddComponent<ServiceNMSurfaceWrapper>();
        host.RunFrames(1);
        Marquee.Engine.Objects.GameObject.Destroy(wrapper.GameObject);
        // The registry is read after a frame, which gives the destruction time to take effect.
        host.RunFrames(1);
        Assert.Null(ServiceNMSurfaceWrapper.Container.Instance);
    }
}
