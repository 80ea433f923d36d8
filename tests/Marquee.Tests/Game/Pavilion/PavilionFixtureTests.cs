/*
 * Opens the pavilion fixture headless through PavilionWorld and checks it as a whole. One test
 * walks the object trees looking for view components whose named property resolves to nothing, and
 * the other leaves the repeating shoot to run unattended. CollectUnbound recurses over the
 * hierarchy and asks BoundObservable, by reflection, which components are bound at all.
 */
using System.Reflection;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;

namespace Marquee.Tests.Game.Pavilion;

public sealed class PavilionFixtureTests
{
    [Fact]
    public void Every_binding_and_zone_of_the_pavilion_its_shoots_its_panel_and_its_workers_finds_its_property()
    {
        using var world = new PavilionWorld();
        world.Host.RunFrames(10);

        // Bindings in the hidden shoots and in the worker's template have not looked yet: make them.
        var unbound = new List<string>();
        var roots = new List<GameObject>();
        world.Host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        roots.Add(world.Scene.Templates.Worker.GameObject);
        roots.AddRange(world.Assets.Studio.Props.Append(world.Assets.Studio.FilmStock).Select(k => k.prefab!.GameObject));
        foreach (var root in roots)
            CollectUnbound(root, unbound);

        Assert.Empty(unbound);
        Assert.Empty(world.Complaints);
    }

    [Fact]
    public void The_repeating_shoot_makes_film_after_film_by_itself_and_its_cart_takes_each_away()
    {
        using var world = new PavilionWorld(shootOnRepeat: true);
        var shoots = 0;
        world.Pavilion.PavilionState.AddListener(s => shoots += s == SPavilionPlay.Value ? 1 : 0, silent: true);

        world.Host.RunSeconds(30);

        Assert.InRange(shoots, 3, 6);
        // The last shoot counted may not have put its film on the cart when time runs out, so four
        // shoots allow three or four films.
        Assert.InRange(world.Parts.FilmCart!.Count, shoots - 1, shoots);
        Assert.All(world.Parts.FilmCart.Stack, f => Assert.Same(world.Assets.Studio.Films[0], f.Definition));
        Assert.Empty(world.Complaints);
    }

    /// <summary>Every binding and zone below <paramref name="go"/>, inactive ones included, whose property name finds nothing.</summary>
    private static void CollectUnbound(GameObject go, List<string> unbound)
    {
        foreach (var component in go.Components)
        {
            // Reading the property forces the lookup, even on inactive objects. Components that
            // are not view models give no property here and are skipped.
            if (BoundObservable(component) is { } observable && observable.GetValue(component) is null)
                unbound.Add($"{component} ({component.GetType().GetField("property")!.GetValue(component)})");
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
            CollectUnbound(go.Transform.GetChild(i).GameObject, unbound);
    }

    private static PropertyInfo? BoundObservable(Component component)
    {
        // Climbs from the concrete type to the view model base. The property is taken from the
        // closed generic type, because one taken from the open definition could not be read on an
        // instance.
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type == typeof(AViewModel) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AViewModel<>)))
                return type.GetProperty(nameof(AViewModel.Observable));
        }

        return null;
    }
}
