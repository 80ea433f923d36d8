using Marquee.Core.Pooling;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;
using Marquee.Game.TicketArea;

namespace Marquee.Game.Visitors;

/// <summary>
/// Sends visitors in, one every <see cref="cooldown"/> seconds while the desk has tickets to sell. Its own position
/// and rotation are the spawn point. The countdown keeps falling while no ticket is for sale, so the first visitor
/// after a wait comes at once.
/// </summary>
public sealed class VisitorSpawner : Behaviour
{
    /// <summary>Seconds between two visitors.</summary>
    public float cooldown = 3f;

    /// <summary>The visitor's template.</summary>
    public ModelVisitor? template;

    /// <summary>Where every visitor leaves the level.</summary>
    public Transform? exitPoint;

    private float _cooldownProgress;
    private bool _warned;

    public static ModelTicketArea? Desk => ModelTicketArea.Container.Instance;

    protected override void Update()
    {
        _cooldownProgress -= Time.DeltaTime;
        if (_cooldownProgress > 0 || Desk is not { HaveTickets: true })
            return;
        if (template is null || exitPoint is null)
        {
            if (!_warned)
                Log.Warning("VisitorSpawner needs a visitor template and an exit point; no visitor comes", this);
            _warned = true;
            return;
        }

        _cooldownProgress = cooldown;
        template.SpawnPoolable().Init(template, Transform, exitPoint);
    }
}
