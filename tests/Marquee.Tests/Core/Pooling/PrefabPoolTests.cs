/*
 * Checks how a prefab pool creates, keeps and hands out instances of a template. SpawnPoolable
 * takes an instance out and RemovePoolable gives it back, and both are called on the template
 * component, which selects the pool. Instances the pool makes start under a holder object in the
 * active scene, so the tests also cover what happens when a scene load or a direct Destroy removes
 * them behind the pool's back.
 */
using Marquee.Core.Pooling;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Engine.Templates;

namespace Marquee.Tests.Core.Pooling;

/// <summary>
/// The build list has one empty scene, which gives LoadSceneAsync(0) a scene to load.
/// </summary>
public sealed class PrefabPoolTests() : CoreTest(new SceneBuildList(new EmptyScene()))
{
    [Fact]
    public void The_first_spawn_makes_the_holder_and_a_new_child_instance()
    {
        var template = MakeTemplate("Coin");

        var coin = template.SpawnPoolable();

        var holder = Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Coin>");
        Assert.NotNull(holder);
        Assert.Same(holder.Transform, coin.Transform.Parent);
        Assert.NotSame(template, coin);
        Assert.True(coin.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Given_back_instances_come_out_last_in_first_out_as_they_were_left()
    {
        var template = MakeTemplate("Coin");
        var a = template.SpawnPoolable();
        var b = template.SpawnPoolable();
        var elsewhere = new GameObject("Pile");
        // Moving b away from the holder lets the last part of the test show that the pool hands an
        // instance out under the parent it was left with.
        b.Transform.SetParent(elsewhere.Transform);

        template.RemovePoolable(a);
        template.RemovePoolable(b);
        Assert.False(a.GameObject.ActiveSelf);

        // b was given back last, so it comes out first, followed by a. That empties the pool, and
        // the third spawn must therefore make a new instance.
        Assert.Same(b, template.SpawnPoolable());
        Assert.Same(a, template.SpawnPoolable());
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Same(elsewhere.Transform, b.Transform.Parent);
        Assert.NotSame(a, template.SpawnPoolable());
    }

    [Fact]
    public void After_a_scene_load_the_pool_starts_over_with_a_fresh_holder()
    {
        var template = MakeTemplate("Coin");
        var old = template.SpawnPoolable();
        template.RemovePoolable(old);

        Runtime.Scenes.LoadSceneAsync(0);
        // The load is asynchronous, so some frames have to pass before the new scene is active and
        // the old instance is gone.
        Runtime.Run(3);
        var fresh = template.SpawnPoolable();

        Assert.NotSame(old, fresh);
        Assert.True(old.IsDestroyed);
        Assert.Same(Runtime.Scenes.ActiveScene, fresh.GameObject.Scene);
        Assert.NotNull(Runtime.Scenes.ActiveScene.FindRoot("PrefabPool<Coin>"));
    }

    [Fact]
    public void A_kept_instance_destroyed_by_someone_else_is_never_handed_out()
    {
        var template = MakeTemplate("Coin");
        var coin = template.SpawnPoolable();
        template.RemovePoolable(coin);
        // The instance is destroyed while the pool still keeps it, so the next spawn has to pass
        // over it and return a live one.
        GameObject.Destroy(coin.GameObject);

        var next = template.SpawnPoolable();

        Assert.NotSame(coin, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void Pools_are_per_template()
    {
        var coin = MakeTemplate("Coin");
        var gem = MakeTemplate("Gem");

        Assert.Same(PrefabPool<Item>.Instance(coin), PrefabPool<Item>.Instance(coin));
        Assert.NotSame(PrefabPool<Item>.Instance(coin), PrefabPool<Item>.Instance(gem));
    }

    private static Item MakeTemplate(string name) => Template.Create(name).AddComponent<Item>();

    private sealed class Item : Behaviour;

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Level";

        public void Build(Scene scene)
        {
        }
    }
}
