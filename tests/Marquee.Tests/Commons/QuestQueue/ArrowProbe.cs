/*
 * Attaches itself as the single IQuestArrowSystem on Awake and keeps the targets in a set, so
 * adding one twice or removing an absent one changes nothing and tests can look targets up
 * directly.
 */
using Marquee.Commons.QuestQueue.Arrows;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.QuestQueue;

/// <summary>An arrow system that only records which targets it shows.</summary>
public sealed class ArrowProbe : Behaviour, IQuestArrowSystem
{
    public HashSet<Transform> Shown { get; } = [];

    public void Add(Transform[] targets)
    {
        foreach (var target in targets)
            Shown.Add(target);
    }

    public void Remove(Transform[] targets)
    {
        foreach (var target in targets)
            Shown.Remove(target);
    }

    protected override void Awake() => Locator.Single<IQuestArrowSystem>().Attach(this);
}
