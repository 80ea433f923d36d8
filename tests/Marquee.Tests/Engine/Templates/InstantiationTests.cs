/*
 * Checks what instantiating a template copies, shares and redirects. The tests build a template
 * with small private behaviours, fill their fields, clone it, then compare the clone with its
 * source. References to objects inside the template must lead to their counterparts in the clone,
 * while references to anything outside keep their target. A TestHost is opened before any object
 * is made and stays open until the test ends.
 */
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Templates;

public sealed class InstantiationTests
{
    /// <summary>
    /// Has no members because the tests compare it by identity only: the clone must hold this very
    /// instance.
    /// </summary>
    private sealed class Shared
    {
    }

    /// <summary>A placement named by a designer value, as a camera shot names its pose.</summary>
    private readonly record struct Mark(float Time, Transform? Pose, Shared? Asset);

    /// <summary>
    /// Hides references inside structs, alone and in an array, so cloning has to look into the
    /// struct values to redirect them.
    /// </summary>
    private sealed class Marks : Behaviour
    {
        /// <summary>A mark on its own.</summary>
        public Mark first;

        /// <summary>Marks in a row.</summary>
        public Mark[] all = [];

        /// <summary>A plain value, copied as it is.</summary>
        public (int X, int Y) size;
    }

    private sealed class Part : Behaviour
    {
        /// <summary>A designer number.</summary>
        public int price = 1;

        /// <summary>A reference inside the template.</summary>
        public Transform? slot;

        /// <summary>References inside the template, in a list.</summary>
        public List<Part> others = [];

        /// <summary>Shared data from outside the template.</summary>
        public object? asset;

        /// <summary>
        /// The attribute marks this private field as designer data, which is why the clone is
        /// expected to carry "vip" over.
        /// </summary>
        [DesignerField]
        private string _tag = "none";

        /// <summary>
        /// Get-only and without the attribute, so its contents are run-time state: the 99 added to
        /// the template must not reach the clone.
        /// </summary>
        public List<int> Own { get; } = [];

        public int Awakes { get; private set; }

        public string Tag
        {
            get => _tag;
            set => _tag = value;
        }

        /// <summary>
        /// Counting the calls shows both that a template stays asleep and that a clone wakes
        /// exactly once.
        /// </summary>
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void A_clone_gets_fresh_components_with_copied_fields_and_remapped_inside_references()
    {
        using var host = new TestHost();
        var shared = new Shared();
        var template = Template.Create("Seat");
        var part = template.AddComponent<Part>();
        var slot = new GameObject("Slot", template.Transform);
        var inner = slot.AddComponent<Part>();
        part.price = 7;
        part.slot = slot.Transform;
        part.others.Add(inner);
        part.asset = shared;
        part.Tag = "vip";
        part.Own.Add(99);

        var clone = GameObject.Instantiate(template);
        var copy = clone.GetComponent<Part>()!;

        Assert.Equal(0, part.Awakes);
        Assert.Equal(1, copy.Awakes);
        Assert.NotSame(part, copy);
        Assert.Equal(7, copy.price);
        Assert.Equal("vip", copy.Tag);
        Assert.Same(clone.Transform.Find("Slot"), copy.slot);
        // The list must be a new one whose entry is the Part on the clone's own Slot, not the
        // template's inner Part.
        Assert.Same(clone.Transform.Find("Slot")!.GameObject.GetComponent<Part>(), Assert.Single(copy.others));
        Assert.NotSame(part.others, copy.others);
        Assert.Same(shared, copy.asset);
        Assert.Empty(copy.Own);
        Assert.True(Template.IsTemplate(template));
        Assert.False(Template.IsTemplate(clone));
    }

    [Fact]
    public void References_held_in_struct_values_point_into_the_clone_and_assets_in_them_stay_shared()
    {
        using var host = new TestHost();
        var shared = new Shared();
        var template = Template.Create("Shoot");
        var marks = template.AddComponent<Marks>();
        var wide = new GameObject("Wide", template.Transform).Transform;
        var close = new GameObject("Close", template.Transform).Transform;
        // Made without the template as its parent, so a mark that names it must keep pointing at
        // this same object.
        var outside = new GameObject("Outside").Transform;
        marks.first = new Mark(0f, wide, shared);
        marks.all = [new Mark(0f, wide, null), new Mark(1f, close, shared), new Mark(2f, outside, null)];
        marks.size = (2, 3);

        // Instantiating a component clones its whole object and returns the matching component of
        // the clone.
        var copy = GameObject.Instantiate(marks);

        Assert.Same(copy.Transform.Find("Wide"), copy.first.Pose);
        Assert.Same(shared, copy.first.Asset);
        Assert.Equal([copy.Transform.Find("Wide"), copy.Transform.Find("Close"), outside], copy.all.Select(m => m.Pose));
        Assert.Equal([0f, 1f, 2f], copy.all.Select(m => m.Time));
        Assert.Same(shared, copy.all[1].Asset);
        // Guards the source: redirecting the clone's marks must not write into the template's own
        // array.
        Assert.Same(wide, marks.all[0].Pose);
        Assert.Equal((2, 3), copy.size);
    }

    [Fact]
    public void An_inactive_template_clones_inactive_and_wakes_when_activated()
    {
        using var host = new TestHost();
        var template = Template.Create("Pile");
        template.AddComponent<Part>();
        // Switched off before cloning, so the clone starts inactive and its Awake waits for
        // SetActive(true).
        template.SetActive(false);
        var clone = GameObject.Instantiate(template);
        Assert.False(clone.ActiveInHierarchy);
        Assert.Equal(0, clone.GetComponent<Part>()!.Awakes);
        clone.SetActive(true);
        Assert.Equal(1, clone.GetComponent<Part>()!.Awakes);
    }
}
