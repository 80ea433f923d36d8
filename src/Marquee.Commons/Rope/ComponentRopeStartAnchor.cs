using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Rope;

/// <summary>Hooks the rope on its object to <see cref="anchor"/> when the level starts (a cable already plugged into a cart).</summary>
public sealed class ComponentRopeStartAnchor : Behaviour
{
    /// <summary>What the rope's end follows from the start.</summary>
    public Transform? anchor;

    protected override void Start()
    {
        if (GetComponent<ModelJointRope>() is not { } rope || anchor is null)
        {
            Log.Warning("a rope start anchor needs a rope on its object and an anchor", this);
            return;
        }

        rope.Attach(anchor);
    }
}
