using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The carried stack: a column held in the arms, in front of the chest, as many items high as its node's level
/// allows. The player carries one; a bare carrier stands in for a character where only the stack matters.
/// </summary>
public static class CarrierTemplate
{
    /// <summary>Where the carried column stands: in the arms, in front of the chest.</summary>
    public static readonly Vector3 CarryAnchor = new(0f, 0.95f, 0.42f);

    /// <summary>The stack on <paramref name="root"/>, holding up to <paramref name="capacity"/>'s level; its anchor comes with the body.</summary>
    public static ModelStack Add(GameObject root, ProgressionChannel<int> capacity)
    {
        var stack = root.AddComponent<ModelStack>();
        stack.channelCapacity = capacity;
        return stack;
    }

    /// <summary>The point the column stands on, under <paramref name="body"/>.</summary>
    public static Transform Arms(Transform body) => Primitives.Point(body, "Arms", CarryAnchor);

    /// <summary>A carrier without a character: the stack and its arms, nothing else.</summary>
    public static ModelStack Build(ProgressionChannel<int> capacity)
    {
        var root = Template.Create("Carrier");
        var stack = Add(root, capacity);
        stack.anchor = Arms(root.Transform);
        return stack;
    }
}
