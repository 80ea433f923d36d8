using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Environment.NpcCarSystem;

/// <summary>
/// A decorative car: drives its road curve from start to end at a constant speed, then goes back to its template's
/// pool. It gets one body style at creation and keeps it through every reuse.
/// </summary>
public sealed class NpcCar : ModelBehaviour
{
    /// <summary>Driving speed in world units a second.</summary>
    public const float Speed = 10f;

    /// <summary>A curve shorter than this (in world units) is no road: its car ends at once instead of leaping along it.</summary>
    public const float MinLength = 0.001f;

    /// <summary>Body styles; one is copied under the car when it is created.</summary>
    public List<GameObject> visualVariants = [];

    public static Filter<NpcCar> Filter => Locator.Filter<NpcCar>();

    /// <summary>The template this car was taken from: its pool.</summary>
    public NpcCar? Template { get; private set; }

    /// <summary>The curve it drives along.</summary>
    public SplineContainer? Path { get; private set; }

    /// <summary>Total length of <see cref="Path"/>, in world units.</summary>
    public float Length { get; private set; }

    /// <summary>How far along the curve it is: 0 at the start, done at 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Set when the car starts a drive, for views.</summary>
    public ObservableData<bool> IsRide { get; } = new(false);

    /// <summary>Starts a drive along <paramref name="spline"/>; a curve of no length ends the drive at once.</summary>
    public void Init(NpcCar? template, SplineContainer spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        Template = template;
        Path = spline;
        Length = spline.CalculateLength();
        Progress = float.IsFinite(Length) && Length >= MinLength ? 0f : 1f;
        IsRide.Value = true;
    }

    /// <summary>One step of driving: along the curve while not at its end, back to the pool once there.</summary>
    public void Tick()
    {
        if (Progress >= 1f || Path is not { IsDestroyed: false } path)
        {
            Remove();
            return;
        }

        Progress += Time.DeltaTime * Speed / Length;
        Transform.Position = path.EvaluatePosition(Progress);
        var tangent = path.EvaluateTangent(Progress);
        if (tangent.LengthSquared() > 0)
            Transform.Rotation = MathX.LookRotation(Vector3.Normalize(tangent));
    }

    /// <summary>Back to the pool of <see cref="Template"/>; a car not taken from a pool is destroyed.</summary>
    public void Remove()
    {
        if (IsDestroyed || GameObject.IsDestroyed)
            return;
        if (Template is { } template)
            template.RemovePoolable(this);
        else
            GameObject.Destroy(GameObject);
    }

    protected override void Awake()
    {
        if (visualVariants is null || Helper.GetRandomItem(visualVariants, Helper.Scenery) is not { } variant)
            return;
        var body = GameObject.Instantiate(variant, Transform).Transform;
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
