using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.Player;

namespace Marquee.Autoplay.Steering;

/// <summary>The character the autoplayer steers, as it shows itself: where it stands, what it carries, whether its tool is on.</summary>
internal readonly record struct AutoplayBody(Transform Transform, ModelStack? Stack, ComponentCleaner? Cleaner)
{
    public static AutoplayBody Of(ModelPlayer player) => new(player.Transform, player.Stack, player.Cleaner);

    public bool IsCleaning => Cleaner is { IsWorking.Value: true };

    /// <summary>
    /// The part of the character that the goal's zone measures: the carried stack for stack zones, the cleaning tool
    /// for stations and seats, the character itself for the rest.
    /// </summary>
    public Vector3 Probe(GoalKind kind) => kind switch
    {
        GoalKind.TakeItem or GoalKind.LoadFilm or GoalKind.Deliver or GoalKind.Scrap when Stack is { } stack => stack.Transform.Position,
        GoalKind.TakeTool or GoalKind.CleanSeat when Cleaner is { } cleaner => cleaner.Transform.Position,
        _ => Transform.Position,
    };

    /// <summary>Carries an item of one of <paramref name="kinds"/>.</summary>
    public bool Carries(StackableDefinition[] kinds) => Stack is { } stack && kinds.Length > 0 && stack.ContainsAny(kinds);

    /// <summary>How many carried items are of <paramref name="kind"/>.</summary>
    public int CountOf(StackableDefinition? kind)
    {
        if (kind is null || Stack is not { } stack)
            return 0;
        var count = 0;
        for (var i = 0; i < stack.Stack.Count; i++)
        {
            if (ReferenceEquals(stack.Stack[i].Definition, kind))
                count++;
        }

        return count;
    }

    public bool CanTake(StackableDefinition? kind) => kind is not null && Stack is { Hidden: false } stack && stack.CanAccept(kind);
}
