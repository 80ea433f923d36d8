using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Stacking;

/// <summary>Small stacking scenes: item kinds, carriers with a stack, zones bound to a model's channel.</summary>
public class StackingFixture : IDisposable
{
    public const float ItemHeight = 0.5f;

    public StackingFixture() => Host.RunFrames(1);

    public TestHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    public static StackableDefinition Kind(string name, int weight = 1)
    {
        var template = Template.Create(name);
        template.AddComponent<ModelStackable>().height = ItemHeight;
        return new StackableDefinition { name = name, guid = name, weight = weight, prefab = template.GetComponent<ModelStackable>() };
    }

    /// <summary>A node at level 1, its channel giving <paramref name="capacity"/> there.</summary>
    public static ProgressionChannel<int> Capacity(int capacity, out ProgressionNode node)
    {
        node = new ProgressionNode { name = "capacity", guid = "capacity" };
        node.NodeLevel.Value = 1;
        return new ProgressionChannel<int>(node, [0, capacity, capacity * 2]);
    }

    /// <summary>A character at <paramref name="position"/> carrying a stack whose anchor is one unit up its back.</summary>
    public static ModelStack Carrier(int capacity, Vector3 position = default, string name = "Player")
    {
        var character = new GameObject(name);
        character.Transform.Position = position;
        var anchor = new GameObject("Back", character.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 1, -0.5f);
        var stack = new GameObject("Stack", character.Transform).AddComponent<ModelStack>();
        stack.anchor = anchor.Transform;
        stack.channelCapacity = Capacity(capacity, out _);
        return stack;
    }

    /// <summary>A box zone under <paramref name="owner"/> that offers stacks to its channel <paramref name="property"/>.</summary>
    public static StackInteractor Zone(ModelBehaviour owner, string property, Vector3 center, float size = 2f)
    {
        var zone = new GameObject(property + " zone", owner.Transform);
        zone.Transform.Position = center;
        zone.AddComponent<BoxCollider>().size = new Vector3(size, 4, size);
        var interactor = zone.AddComponent<StackInteractor>();
        interactor.property = property;
        return interactor;
    }

    /// <summary>Spawns <paramref name="count"/> items of <paramref name="kind"/> onto <paramref name="stack"/> and lets them land.</summary>
    public void Load(ModelStack stack, StackableDefinition kind, int count)
    {
        for (var i = 0; i < count; i++)
            stack.Append(kind.Spawn());
        Host.RunSeconds(0.4);
    }

    /// <summary>Items of <paramref name="kind"/> out of their pool now: held, lying somewhere or in flight.</summary>
    public int ActiveItems(StackableDefinition kind)
    {
        var holder = Host.Runtime.Scenes.ActiveScene.FindRoot($"PrefabPool<{kind.prefab!.GameObject.Name}>");
        var count = 0;
        for (var i = 0; i < (holder?.Transform.ChildCount ?? 0); i++)
        {
            if (holder!.Transform.GetChild(i).GameObject.ActiveSelf)
                count++;
        }

        return count;
    }

    /// <summary>Managed bytes the frames allocate on this thread.</summary>
    public long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
