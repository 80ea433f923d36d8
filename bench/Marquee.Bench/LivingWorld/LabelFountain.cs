using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Transients;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Timing;

namespace Marquee.Bench.LivingWorld;

/// <summary>Floats a "+12" over a walker every few frames, as collected piles and sold-out rooms would all day.</summary>
internal sealed class LabelFountain : Behaviour
{
    /// <summary>Frames between two labels: about sixteen float at any time.</summary>
    public const int Every = 6;

    private static readonly Vector3 Overhead = new(0f, 2f, 0f);

    // Kept, as a binding keeps its designer colour: the palette parses its colours from text at each read.
    private static readonly Color Gold = TransientLabelTemplate.Money;

    public ModelStroller[] walkers = [];

    private int _next;

    protected override void Update()
    {
        if (Time.FrameCount % Every != 0 || walkers.Length == 0 || ServiceTransientLabelSystem.Container.Instance is not { } labels)
            return;
        var walker = walkers[_next++ % walkers.Length];
        labels.Emit(walker.Transform.Position + Overhead, "+12", Gold, TransientLabelTemplate.Size);
    }
}
