/*
 * Tests Locator's single-service slots and how they are reset. A service attaches itself in Awake
 * and detaches in OnDestroy, so Resolve follows the life of its object. Plain objects are attached
 * by hand where only the key or the reset matters.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Core.DependencyManagement;

public sealed class LocatorTests : CoreTest
{
    [Fact]
    public void Resolve_follows_the_service_from_creation_to_destruction()
    {
        Assert.Null(Locator.Resolve<Service>());

        var go = new GameObject("Service");
        var service = go.AddComponent<Service>();
        Assert.Same(service, Locator.Resolve<Service>());

        GameObject.Destroy(go);
        Assert.Null(Locator.Resolve<Service>());
    }

    [Fact]
    public void A_replaced_service_does_not_clear_its_successor()
    {
        var a = new GameObject("A").AddComponent<Service>();
        var b = new GameObject("B").AddComponent<Service>();

        // A's OnDestroy detaches A after B has taken the slot, so Detach must clear the slot only
        // if it still holds the caller.
        GameObject.Destroy(a.GameObject);

        Assert.Same(b, Locator.Resolve<Service>());
    }

    [Fact]
    public void Services_can_be_keyed_by_an_interface()
    {
        var container = Locator.Single<IKeyed>();
        var service = new Keyed();
        container.Attach(service);

        Assert.Same(service, Locator.Resolve<IKeyed>());
        Assert.Same(container, Locator.Storage<IKeyed>.Single);
        // The slot belongs to the type it was asked for, not to the class of the object, so Keyed
        // itself finds nothing.
        Assert.Null(Locator.Resolve<Keyed>());
    }

    [Fact]
    public void ResetAll_empties_slots_and_live_sets_and_drops_listeners()
    {
        Locator.Single<Keyed>().Attach(new Keyed());
        var filter = Locator.Filter<Keyed>();
        var calls = 0;
        filter.AddListener(_ => calls++);
        filter.Add(new Keyed());
        calls = 0;

        Locator.ResetAll();
        filter.Add(new Keyed());

        Assert.Null(Locator.Resolve<Keyed>());
        // The reset empties the filter but keeps the same object, so references held from before
        // still work. It then holds only the member added afterwards, and calls stays at 0 because
        // the listener was dropped.
        Assert.Same(filter, Locator.Filter<Keyed>());
        Assert.Single(filter);
        Assert.Equal(0, calls);
    }

    private interface IKeyed;

    private sealed class Keyed : IKeyed;

    private sealed class Service : Behaviour
    {
        private static ServiceContainer<Service> Container => Locator.Single<Service>();

        protected override void Awake() => Container.Attach(this);

        protected override void OnDestroy() => Container.Detach(this);
    }
}
