using Marquee.Commons.QuestQueue.Flow;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>
/// Done while a character stands in the world box of the collider on the task's own object: "walk to the desk".
/// The box is the collider's bounds, not its exact shape.
/// </summary>
public sealed class QuestTriggerVisit : AQuest
{
    /// <summary>The character, normally the player.</summary>
    public Transform? visitor;

    private Collider? _hitbox;
    private bool _hitboxLooked;

    /// <summary>The collider on the task's object, looked up on first use and kept.</summary>
    public Collider? Hitbox
    {
        get
        {
            if (!_hitboxLooked)
            {
                _hitboxLooked = true;
                _hitbox = GetComponent<Collider>();
            }

            return _hitbox;
        }
    }

    public override bool Done =>
        !Missing(visitor, nameof(visitor)) && !Missing(Hitbox, "collider") && Hitbox!.Bounds.Contains(visitor!.Position);
}
