using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Templates;

public sealed class InstantiationTests
{
    private sealed class Shared
    {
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

        [DesignerField]
        private string _tag = "none";

        public List<int> Own { get; } = [];

        public int Awakes { get; private set; }

        public string Tag
        {
            get => _tag;
            set => _tag = value;
        }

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
        Assert.Same(clone.Transform.Find("Slot")!.GameObject.GetComponent<Part>(), Assert.Single(copy.others));
        Assert.NotSame(part.others, copy.others);
        Assert.Same(shared, copy.asset);
        Assert.Empty(copy.Own);
        Assert.True(Template.IsTemplate(template));
        Assert.False(Template.IsTemplate(clone));
    }

    [Fact]
    public void An_inactive_template_clones_inactive_and_wakes_when_activated()
    {
        using var host = new TestHost();
        var template = Template.Create("Pile");
        template.AddComponent<Part>();
        template.SetActive(false);
        var clone = GameObject.Instantiate(template);
        Assert.False(clone.ActiveInHierarchy);
        Assert.Equal(0, clone.GetComponent<Part>()!.Awakes);
        clone.SetActive(true);
        Assert.Equal(1, clone.GetComponent<Part>()!.Awakes);
    }
}
