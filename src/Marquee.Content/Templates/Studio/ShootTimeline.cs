using System.Numerics;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timeline;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The timing of every shoot, in seconds from its start: the lamps come on, the clapper loader steps in and claps,
/// the camera rolls and dollies along its rails while the two actors walk to their marks, turn to each other and
/// close in; the game's camera goes from a wide shot to two closer ones; then the lamps go out and the shoot ends.
/// </summary>
public static class ShootTimeline
{
    /// <summary>Length of a shoot.</summary>
    public const float Duration = 5f;

    /// <summary>Before the next mark, a stride holds until this much time is left, then changes.</summary>
    private const float StrideChange = 0.05f;

    private const float Top = StageLayout.StageTop;

    public static readonly ShootMark[] LeadMarks =
    [
        new(0f, new Vector3(-3.8f, Top, 2.6f), 90f, 0f),
        new(1.2f, new Vector3(-3.8f, Top, 2.6f), 90f, 1f),
        new(2.8f, new Vector3(-1f, Top, 2.1f), 90f, 0f),
        new(3.1f, new Vector3(-1f, Top, 2.1f), 135f, 0.6f),
        new(4f, new Vector3(-0.6f, Top, 1.9f), 135f, 0f),
        new(Duration, new Vector3(-0.6f, Top, 1.9f), 135f, 0f),
    ];

    public static readonly ShootMark[] PartnerMarks =
    [
        new(0f, new Vector3(3.8f, Top, 2.6f), 270f, 0f),
        new(1.5f, new Vector3(3.8f, Top, 2.6f), 270f, 1f),
        new(3f, new Vector3(1f, Top, 2.1f), 270f, 0f),
        new(3.3f, new Vector3(1f, Top, 2.1f), 225f, 0.6f),
        new(4.1f, new Vector3(0.6f, Top, 1.9f), 225f, 0f),
        new(Duration, new Vector3(0.6f, Top, 1.9f), 225f, 0f),
    ];

    /// <summary>The clapper loader walks in before the camera, faces it with the slate, claps and walks off.</summary>
    public static readonly ShootMark[] LoaderMarks =
    [
        new(0f, new Vector3(-2.4f, 0f, -0.1f), 90f, 1f),
        new(0.7f, new Vector3(0f, 0f, 0.3f), 90f, 0f),
        new(0.85f, new Vector3(0f, 0f, 0.3f), 180f, 0f),
        new(1.3f, new Vector3(0f, 0f, 0.3f), 180f, 0f),
        new(1.45f, new Vector3(0f, 0f, 0.3f), 90f, 1f),
        new(2.1f, new Vector3(2.4f, 0f, -0.1f), 90f, 0f),
    ];

    /// <summary>The slate shuts at this moment: the clap.</summary>
    public const float ClapTime = 1f;

    public static readonly ActivationClip[] LoaderOnSet = [new(0f, 2.1f)];

    public static readonly ActivationClip[] LeftLampOn = [new(0.3f, 4.8f)];

    public static readonly ActivationClip[] RightLampOn = [new(0.6f, 4.8f)];

    /// <summary>The camera's red lamp: from the clap until just before the lights go.</summary>
    public static readonly ActivationClip[] Rolling = [new(ClapTime, 4.7f)];

    /// <summary>The dolly's run along the rails, and how the camera turns to keep the stage in frame.</summary>
    public static readonly ShootMark[] DollyMarks =
    [
        new(0f, new Vector3(-2.6f, 0f, StageLayout.RailZ), 20f, 0f),
        new(0.8f, new Vector3(-2.6f, 0f, StageLayout.RailZ), 20f, 0f),
        new(4.6f, new Vector3(2.6f, 0f, StageLayout.RailZ), -20f, 0f),
        new(Duration, new Vector3(2.6f, 0f, StageLayout.RailZ), -20f, 0f),
    ];

    /// <summary>What the game's camera looks at, and from where, shot by shot.</summary>
    public static readonly (Vector3 Position, Quaternion Rotation)[] Shots =
    [
        (new Vector3(0f, 1f, 1.8f), MathX.Euler(40f, 0f, 0f)),
        (new Vector3(-0.7f, 1.2f, 2f), MathX.Euler(28f, 18f, 0f)),
        (new Vector3(0.7f, 1.1f, 2f), MathX.Euler(32f, -20f, 0f)),
    ];

    /// <summary>When each shot starts, and over how long the camera moves into it.</summary>
    public static readonly (float Time, float Blend)[] ShotTimes = [(0f, 0f), (1.6f, 1.2f), (3.3f, 1.2f)];

    public static (Vector3 Position, Quaternion Rotation) WideShot => Shots[0];

    /// <summary>Moves a figure from mark to mark at a steady pace.</summary>
    public static TransformTrack Walk(Transform figure, ShootMark[] marks)
    {
        var keys = new TransformKey[marks.Length];
        for (var i = 0; i < marks.Length; i++)
            keys[i] = new TransformKey(marks[i].Time, marks[i].Position, MathX.Euler(0f, marks[i].Yaw, 0f));
        return new TransformTrack { target = figure, keys = keys, smooth = false };
    }

    /// <summary>The figure's stride: each mark's, held until just before the next mark.</summary>
    public static AnimatorFloatTrack Stride(Animator figure, ShootMark[] marks)
    {
        var keys = new List<FloatKey>(marks.Length * 2);
        for (var i = 0; i < marks.Length; i++)
        {
            keys.Add(new FloatKey(marks[i].Time, marks[i].Stride));
            if (i + 1 < marks.Length)
                keys.Add(new FloatKey(MathF.Max(marks[i].Time, marks[i + 1].Time - StrideChange), marks[i].Stride));
        }

        return new AnimatorFloatTrack { target = figure, parameter = HumanoidParameters.Speed, keys = [.. keys] };
    }

    /// <summary>The slate's clapstick stands open, then shuts at the clap.</summary>
    public static TransformTrack Clap(Transform stick) => new()
    {
        target = stick,
        animatePosition = false,
        smooth = false,
        keys =
        [
            new TransformKey(0f, stick.LocalPosition, ShootCrew.SlateOpen),
            new TransformKey(ClapTime - 0.06f, stick.LocalPosition, ShootCrew.SlateOpen),
            new TransformKey(ClapTime, stick.LocalPosition, ShootCrew.SlateShut),
            new TransformKey(Duration, stick.LocalPosition, ShootCrew.SlateShut),
        ],
    };

    /// <summary>The dolly rides the rails; it glides, starting and stopping gently.</summary>
    public static TransformTrack Dolly(Transform dolly)
    {
        var track = Walk(dolly, DollyMarks);
        track.smooth = true;
        return track;
    }

    public static ActivationTrack Shown(GameObject target, ActivationClip[] clips) => new() { target = target, clips = clips };

    /// <summary>The game camera's view follows the shots.</summary>
    public static CameraMarkerTrack Camera(Transform view, Transform[] poses)
    {
        var shots = new CameraShot[poses.Length];
        for (var i = 0; i < poses.Length; i++)
            shots[i] = new CameraShot(ShotTimes[i].Time, poses[i], ShotTimes[i].Blend);
        return new CameraMarkerTrack { marker = view, shots = shots };
    }
}
