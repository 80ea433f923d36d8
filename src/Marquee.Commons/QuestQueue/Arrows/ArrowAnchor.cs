using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Arrows;

/// <summary>Marks where the guiding arrows start, normally on the player; without one no arrow moves.</summary>
public sealed class ArrowAnchor : Behaviour
{
    public static ServiceContainer<ArrowAnchor> Container => Locator.Single<ArrowAnchor>();

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
