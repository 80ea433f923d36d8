using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Camera;

/// <summary>
/// Turns every marked picture to the camera's rotation once a frame, in one pass over a list of their placements
/// (parallel to the view, not pointed at the camera's position). The list is rebuilt after the frame's movement when
/// a picture joined, never per frame, and not on frames that are a multiple of <see cref="RebuildSkip"/>.
/// </summary>
public sealed class ServiceLookCameraSystem : Behaviour
{
    /// <summary>Frames whose number is a multiple of this skip the rebuild, so joins arriving every frame cannot rebuild every frame.</summary>
    public const int RebuildSkip = 16;

    private Transform[] _batch = [];

    /// <summary>Set when a picture joined: the list must be rebuilt.</summary>
    public static bool IsDirty
    {
        get => LookCameraRebuild.Current.IsDirty;
        set => LookCameraRebuild.Current.IsDirty = value;
    }

    public static Filter<LookCameraComponent> LookCameraComponents => LookCameraComponent.Filter;

    private static ServiceCamera? Camera => ServiceCamera.Container.Instance;

    /// <summary>The placements turned each frame, as taken at the last rebuild (newest member first).</summary>
    public IReadOnlyList<Transform> Batch => _batch;

    protected override void Start() => Rebuild();

    // A plain pass on the main thread: it measured faster than a parallel batch for the signs a level holds
    // (see the living-world benchmark), and it writes placements nothing else touches during the pass.
    protected override void Update()
    {
        if (Camera is not { } camera || camera.IsDestroyed)
            return;
        var rotation = camera.Transform.Rotation;
        var batch = _batch;
        for (var i = 0; i < batch.Length; i++)
        {
            var placement = batch[i];
            if (!placement.GameObject.IsDestroyed)
                placement.Rotation = rotation;
        }
    }

    protected override void LateUpdate()
    {
        if (Time.FrameCount % RebuildSkip != 0 && IsDirty)
        {
            IsDirty = false;
            Rebuild();
        }
    }

    protected override void OnDestroy() => _batch = [];

    /// <summary>Takes the placements of the live set's current members, in its walk order, into one new array.</summary>
    private void Rebuild()
    {
        var batch = new Transform[LookCameraComponents.Count];
        var i = 0;
        foreach (var member in LookCameraComponents)
            batch[i++] = member.Transform;
        _batch = batch;
    }
}
