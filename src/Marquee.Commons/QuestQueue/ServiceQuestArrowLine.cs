using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.QuestQueue;

/// <summary>Guiding arrows as flat lines on the ground, from just in front of the anchor to just short of each target.</summary>
public sealed class ServiceQuestArrowLine : Behaviour, IQuestArrowSystem
{
    /// <summary>How far above its target a line aims.</summary>
    public const float TargetRise = 3f;

    /// <summary>How far each end of a line stays from the anchor and from the raised target.</summary>
    public const float EndGap = 1f;

    /// <summary>Template of a two-point line (pooled).</summary>
    public LineRenderer? arrowTemplate;

    /// <summary>World height of the lines.</summary>
    public float vOffset = 1f;

    private readonly ArrowMap<LineRenderer> _data = new();
    private readonly Vector3[] _points = new Vector3[2];
    private readonly Action<LineRenderer> _setUp;

    public ServiceQuestArrowLine() => _setUp = SetUp;

    public static ServiceContainer<IQuestArrowSystem> Container => Locator.Single<IQuestArrowSystem>();

    public static ArrowAnchor? Anchor => ArrowAnchor.Container.Instance;

    /// <summary>How many targets have a line.</summary>
    public int Count => _data.Count;

    /// <summary>The line of <paramref name="target"/>, or null.</summary>
    public LineRenderer? LineOf(Transform target) => _data.Data.GetValueOrDefault(target);

    public void Add(Transform[] targets) => _data.Add(targets, arrowTemplate, this, _setUp);

    public void Remove(Transform[] targets) => _data.Remove(targets, arrowTemplate);

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy()
    {
        Container.Detach(this);
        _data.Clear(arrowTemplate);
    }

    /// <summary>After the frame's movement, so the line starts where the player stands now.</summary>
    protected override void LateUpdate()
    {
        if (Anchor is not { } anchor || _data.RemoveOneDestroyed(arrowTemplate))
            return;
        var from = anchor.Transform.Position;
        foreach (var pair in _data.Data)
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

    private void SetUp(LineRenderer line)
    {
        _points[0] = line.Transform.Position;
        _points[1] = line.Transform.Position;
        line.useWorldSpace = true;
        line.SetPositions(_points);
    }
}
