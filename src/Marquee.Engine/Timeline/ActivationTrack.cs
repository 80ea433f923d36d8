using Marquee.Engine.Objects;

namespace Marquee.Engine.Timeline;

/// <summary>Shows an object during its clips and hides it outside them.</summary>
[Serializable]
public sealed class ActivationTrack : TimelineTrack
{
    /// <summary>The object shown and hidden.</summary>
    public GameObject? target;

    /// <summary>When the object is shown.</summary>
    public ActivationClip[] clips = [];

    public override float End
    {
        get
        {
            var end = 0f;
            for (var i = 0; i < clips.Length; i++)
                end = MathF.Max(end, clips[i].End);
            return end;
        }
    }

    public override void Evaluate(float time)
    {
        if (target is null || target.IsDestroyed)
            return;
        var active = false;
        for (var i = 0; i < clips.Length && !active; i++)
            active = clips[i].Contains(time);
        target.SetActive(active);
    }
}
