/*
 * Checks that InjectRandomPrefab puts an instance of one of its variants under its object and then
 * removes itself. The component is set up on a template, and the work is expected to be done by
 * the time Instantiate returns, as no frame is run before the checks.
 */
using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Tests.Core.Utils;

public sealed class InjectRandomPrefabTests : CoreTest
{
    [Fact]
    public void One_variant_is_placed_under_the_object_at_zero_and_the_component_goes()
    {
        var variant = Template.Create("Popcorn");
        // The variant has its own position, scale and rotation, so finding neutral values on the
        // child shows that they were reset and not merely left at their defaults.
        variant.Transform.LocalPosition = new Vector3(3, 4, 5);
        variant.Transform.LocalScale = new Vector3(2, 2, 2);
        variant.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var host = Template.Create("Snack");
        host.AddComponent<InjectRandomPrefab>().variants = [variant];

        var snack = GameObject.Instantiate(host);

        var child = Assert.Single(Children(snack));
        Assert.Equal("Popcorn", child.GameObject.Name);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
        Assert.Equal(Vector3.One, child.LocalScale);
        // Only the component goes. The object that carried it must stay alive with its new child.
        Assert.Null(snack.GetComponent<InjectRandomPrefab>());
        Assert.False(snack.IsDestroyed);
    }

    [Fact]
    public void Without_variants_it_warns_and_still_goes()
    {
        // The capture has to be open before Instantiate, because the warning is logged during that
        // call.
        using var log = Log.Capture();
        var host = Template.Create("Snack");
        host.AddComponent<InjectRandomPrefab>();

        var snack = GameObject.Instantiate(host);

        Assert.Empty(Children(snack));
        Assert.Null(snack.GetComponent<InjectRandomPrefab>());
        Assert.Contains(log.Warnings, w => w.Message == "InjectRandomPrefab has no variant to choose");
    }

    private static List<Transform> Children(GameObject go)
    {
        var children = new List<Transform>();
        for (var i = 0; i < go.Transform.ChildCount; i++)
            children.Add(go.Transform.GetChild(i));
        return children;
    }
}
