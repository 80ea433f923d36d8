/*
 * Checks that the cloths' sphere collider lists match the live cloth effectors, and that a door
 * curtain moves aside for a walker and settles again. Most tests build curtains from templates
 * inside their own TestHost, make figures with the Effector helper, switch or destroy them, then
 * read the cloths back through Balls. The last test steers a whole visitor through the curtain and
 * looks at the simulated vertices instead of the lists. Frames have to be run by hand, so the
 * place of each RunFrames call decides what a test proves.
 */
using System.Numerics;
using Marquee.Commons.ClothInteraction;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Content.Templates.World.Effectors;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.ClothInteraction;

public sealed class ClothInteractionTests
{
    [Fact]
    public void Every_cloth_keeps_one_ball_per_live_effector_and_the_list_follows_them_in_the_same_frame()
    {
        // The curtain is made between the two effectors, so the lists must take in one that was
        // there before the cloth and one that came later.
        using var host = new TestHost();
        var a = Effector("A", new Vector3(5f, 0f, 0f));
        var curtain = GameObject.Instantiate(CurtainTemplates.DoorCurtain());
        var halves = curtain.GetComponentsInChildren<Cloth>();
        var b = Effector("B", new Vector3(-5f, 0f, 0f));
        host.RunFrames(1);

        Assert.Equal(2, halves.Count);
        Assert.All(halves, cloth => Assert.Equal([a.Transform, b.Transform], Balls(cloth)));

        a.GameObject.SetActive(false);
        // No frame is run between switching A off and this check, so the list has to drop A during
        // the SetActive call itself.
        Assert.All(halves, cloth => Assert.Equal([b.Transform], Balls(cloth)));

        a.GameObject.SetActive(true);
        // The effector sits on a child of the character, so the parent is destroyed to take the
        // whole figure away, as happens when a visitor leaves.
        GameObject.Destroy(b.Transform.Parent!.GameObject);
        host.RunFrames(1);
        Assert.All(halves, cloth => Assert.Equal([a.Transform], Balls(cloth)));
    }

    [Fact]
    public void A_crowd_coming_and_going_leaves_every_cloth_holding_exactly_the_live_effectors_each_time()
    {
        using var host = new TestHost();
        var curtains = new[] { GameObject.Instantiate(CurtainTemplates.DoorCurtain()), GameObject.Instantiate(CurtainTemplates.DoorCurtain()) };
        var cloths = curtains.SelectMany(c => c.GetComponentsInChildren<Cloth>()).ToList();
        var crowd = Enumerable.Range(0, 6).Select(i => Effector($"Visitor {i}", new Vector3(i, 0f, 3f))).ToList();
        host.RunFrames(1);

        // Lengths come back again and again as visitors come and go, so lists of the same length are filled anew.
        int[] toggles = [2, 4, 2, 0, 4, 5, 0, 3, 3, 2, 1, 1];
        // Each number flips one visitor on or off. From six live visitors the counts run 5, 4, 5,
        // 4, 5, 4, 5, 4, 5, 4, 3, 4, so a list that was matched by length alone would go stale
        // here.
        foreach (var t in toggles)
        {
            crowd[t].GameObject.SetActive(!crowd[t].GameObject.ActiveSelf);
            host.RunFrames(1);
            var live = crowd.Where(e => e.IsActiveAndEnabled).Select(e => e.Transform).ToHashSet();
            foreach (var cloth in cloths)
            {
                // The cloths of both curtains must hold the very same array instance, not equal
                // copies.
                Assert.Same(cloths[0].sphereColliders, cloth.sphereColliders);
                // The length is checked apart from the set comparison below, because SetEquals
                // ignores duplicates and would accept a visitor listed twice.
                Assert.Equal(live.Count, cloth.sphereColliders.Length);
                Assert.True(live.SetEquals(Balls(cloth)!), $"a cloth keeps out of {string.Join(", ", Balls(cloth).Select(b => b!.GameObject.Name))}");
            }
        }
    }

    [Fact]
    public void An_effector_without_a_sphere_is_left_out_of_the_cloth_and_reported_once()
    {
        using var host = new TestHost();
        var curtain = GameObject.Instantiate(CurtainTemplates.DoorCurtain()).GetComponentInChildren<Cloth>()!;
        new GameObject("Ghost").AddComponent<ClothEffector>();
        var real = Effector("Real", Vector3.Zero);
        // Several frames are run so that a warning repeated per frame would show up as more than
        // one entry.
        host.RunFrames(5);

        Assert.Equal([real.Transform], Balls(curtain));
        Assert.Single(host.Log.Warnings, w => w.Message.Contains("sphere collider", StringComparison.Ordinal));
    }

    [Fact]
    public void A_door_curtain_parts_for_a_visitor_walking_through_and_hangs_straight_again_after()
    {
        using var host = new TestHost();
        var curtain = GameObject.Instantiate(CurtainTemplates.DoorCurtain());
        var halves = curtain.GetComponentsInChildren<Cloth>();
        var visitor = TimedWalker.Figure("Visitor", new Vector3(0.1f, 0f, -3f), HumanoidLook.Default);
        var ball = visitor.GetComponentInChildren<SphereCollider>()!;
        host.RunSeconds(1);
        Assert.All(halves, cloth => Assert.True(cloth.IsAsleep, "a curtain nobody touches still moves"));

        // Keeps the largest distance from the plane z = 0 that a vertex reaches during the walk,
        // in either direction.
        var pushed = 0f;
        // Steps of 0.05 from -3 to 3 give about 120 frames, with the visitor placed before each
        // frame so the cloth meets the ball at its new spot.
        for (var z = -3f; z < 3f; z += 0.05f)
        {
            visitor.Transform.Position = new Vector3(0.1f, 0f, z);
            host.RunFrames(1);
            foreach (var cloth in halves)
            {
                foreach (var p in cloth.Vertices)
                {
                    // A vertex may sink into the ball by up to a tenth of its radius; anything
                    // deeper counts as passing through the visitor.
                    Assert.True(Vector3.Distance(p, ball.WorldCenter) > ball.WorldRadius * 0.9f, $"{p} is inside the visitor at z {z}");
                    pushed = MathF.Max(pushed, MathF.Abs(p.Z));
                }
            }
        }

        // Without this lower bound the test would also pass for a curtain that the visitor never
        // touched.
        Assert.True(pushed > 0.3f, $"the curtain hardly moved ({pushed})");
        host.RunSeconds(6);
        // Hanging straight means each vertex is back within 0.05 of z = 0; sleep is checked
        // separately, since a cloth could come to rest while still bent.
        Assert.All(halves, cloth => Assert.All(cloth.Vertices.ToArray(), p => Assert.InRange(p.Z, -0.05f, 0.05f)));
        Assert.All(halves, cloth => Assert.True(cloth.IsAsleep, "the curtain did not come to rest"));
    }

    /// <summary>
    /// The character is positioned before its effectors are added. The returned component is the
    /// one whose Transform the tests expect to find in the cloth lists.
    /// </summary>
    private static ClothEffector Effector(string name, Vector3 at)
    {
        var character = new GameObject(name);
        character.Transform.Position = at;
        return CharacterEffectors.Add(character).GetComponent<ClothEffector>()!;
    }

    /// <summary>
    /// Reduces the collider pairs to transforms in list order. It first asserts that both halves of
    /// each pair are the same sphere, which is what allows the second half to be dropped.
    /// </summary>
    private static Transform?[] Balls(Cloth cloth)
    {
        Assert.All(cloth.sphereColliders, pair => Assert.Equal(pair.First, pair.Second));
        return [.. cloth.sphereColliders.Select(pair => pair.First.Transform)];
    }
}
