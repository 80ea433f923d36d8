using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Arrows;

/// <summary>
/// What both kinds of guiding arrow share: one pooled arrow per target, registered as the level's arrow system, and
/// steered after the frame's movement while there is an anchor to steer from.
/// </summary>
/// <typeparam name="TArrow">The component at the root of the arrow template.</typeparam>
public abstract class AQuestArrowSystem<TArrow> : Behaviour, IQuestArrowSystem
    where TArrow : Component
{
    /// <summary>Template of one arrow (pooled).</summary>
    public TArrow? arrowTemplate;

    private readonly Action<TArrow> _setUp;

    protected AQuestArrowSystem() => _setUp = SetUp;

    /// <summary>How many targets have an arrow.</summary>
    public int Count => Arrows.Count;

    private protected ArrowMap<TArrow> Arrows { get; } = new();

    public void Add(Transform[] targets) => Arrows.Add(targets, arrowTemplate, this, _setUp);

    public void Remove(Transform[] targets) => Arrows.Remove(targets, arrowTemplate);

    protected override void Awake() => Locator.Single<IQuestArrowSystem>().Attach(this);

    protected override void OnDestroy()
    {
        Locator.Single<IQuestArrowSystem>().Detach(this);
        Arrows.Clear(arrowTemplate);
    }

    /// <summary>After the frame's movement, so the arrows start from where the anchor stands now.</summary>
    protected override void LateUpdate()
    {
        if (ArrowAnchor.Container.Instance is not { } anchor || Arrows.RemoveOneDestroyed(arrowTemplate))
            return;
        Steer(anchor);
    }

    /// <summary>Places every arrow for this frame.</summary>
    protected abstract void Steer(ArrowAnchor anchor);

    /// <summary>Readies an arrow just taken from the pool.</summary>
    protected virtual void SetUp(TArrow arrow)
    {
    }
}
