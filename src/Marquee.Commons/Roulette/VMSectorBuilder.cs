using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Roulette;

/// <summary>
/// Builds the wheel's sectors from the bound rewards: one per reward in order, each turned about the forward axis to
/// its sector's middle, (i + 0.5) × 360 / count degrees.
/// </summary>
public sealed class VMSectorBuilder : AViewModel<RouletteReward[]>
{
    /// <summary>Template of one sector, drawn pointing up from the wheel's middle.</summary>
    public VisualSector? template;

    private readonly List<VisualSector> _sectors = [];

    /// <summary>The sectors built, in reward order.</summary>
    public IReadOnlyList<VisualSector> Sectors => _sectors;

    protected override void OnValue(RouletteReward[] value)
    {
        foreach (var sector in _sectors)
            GameObject.Destroy(sector.GameObject);
        _sectors.Clear();
        if (template is null || value is null || value.Length == 0)
            return;
        var width = ModelRoulette.SectorWidth(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] is not { } reward)
                continue;
            var sector = GameObject.Instantiate(template, Transform);
            sector.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i + 0.5f) * width * MathF.PI / 180f);
            sector.Init(reward);
            _sectors.Add(sector);
        }
    }
}
