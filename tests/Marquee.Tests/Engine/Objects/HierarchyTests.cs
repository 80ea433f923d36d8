/*
 * Checks how transforms combine through parents and how look-ups treat inactive objects. The host
 * is created first, because new objects join the active scene of its runtime. Positions are
 * compared with a small tolerance, since rotations leave rounding errors.
 */
using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Objects;

public sealed class HierarchyTests
{
    [Fact]
    public void World_placement_follows_the_parents_and_survives_reparenting()
    {
        using var host = new TestHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = MathX.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The parent's scale makes the local (0, 0, 1) into (0, 0, 2), its quarter turn makes that
        // (2, 0, 0), and its position adds 10 to x.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        // Without a parent the child keeps its world placement and becomes a root of the active
        // scene.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        Assert.Same(child, host.Runtime.Scenes.ActiveScene.FindRoot("child"));

        child.Transform.Position = new Vector3(1, 2, 3);
        // Keeping the world position means the local one is worked out afresh, here to about
        // (-1.5, 1, -4.5).
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);
    }

    [Fact]
    public void Look_ups_see_inactive_objects_only_when_asked()
    {
        using var host = new TestHost();
        var root = new GameObject("root");
        var hidden = new GameObject("hidden", root.Transform);
        var hook = hidden.AddComponent<Hook>();
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Hook>());
        Assert.Same(hook, root.GetComponentInChildren<Hook>(includeInactive: true));
        // The search upwards begins at the object itself, so the hook on the hidden object is
        // found once inactive ones are included. Transform.Find needs no such flag.
        Assert.Null(hidden.GetComponentInParent<Hook>());
        Assert.Same(hook, hidden.GetComponentInParent<Hook>(includeInactive: true));
        Assert.Same(hidden.Transform, root.Transform.Find("hidden"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
