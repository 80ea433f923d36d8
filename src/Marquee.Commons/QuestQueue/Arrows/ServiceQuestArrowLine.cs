using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.QuestQueue.Arrows;

/// <summary>Guiding arrows as flat lines on the ground, from just in front of the anchor to just short of each target.</summary>
public sealed class ServiceQuestArrowLine : AQuestArrowSystem<LineRenderer>
{
    /// <summary>How far above its target a line aims.</summary>
    public const float TargetRise = 3f;

    /// <summary>How far each end of a line stays from the anchor and from the raised target.</summary>
    public const float EndGap = 1f;

    /// <summary>World height of the lines.</summary>
    public float vOffset = 1f;

    private readonly Vector3[] _points = new Vector3[2];

    public static ServiceContainer<IQuestArrowSystem> Container => Locator.Single<IQuestArrowSystem>();

    /// <summary>The line of <paramref name="target"/>, or null.</summary>
    public LineRenderer? LineOf(Transform target) => Arrows.Data.GetValueOrDefault(target);

    protected override void Steer(ArrowAnchor anchor)
    {
        var from = anchor.Transform.Position;
        foreach (var pair in Arrows.Data)
        {
            var to = pair.Key.Position + (Vector3.UnitY * TargetRise);
            var start = MoveTowards(from, to, EndGap);
            var end = MoveTowards(to, from, EndGap);
            _points[0] = new Vector3(start.X, vOffset, start.Z);
            _points[1] = new Vector3(end.X, vOffset, end.Z);
            pair.Value.SetPositions(_points);
        }
    }

    /// <summary>The point <paramref name="distance"/> from <paramref name="from"/> towards <paramref name="to"/>, or <paramref name="to"/> when nearer.</summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float distance)
    {
        var way = to - from;
        var length = way.Length();
        return length <= distance ? to : from + (way * (distance / length));
    }

    protected override void SetUp(LineRenderer line)
    {
        _points[0] = line.Transform.Position;
        _points[1] = line.Transform.Position;
        line.useWorldSpace = true;
        line.SetPositions(_points);
    }
}
