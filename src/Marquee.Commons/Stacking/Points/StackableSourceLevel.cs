namespace Marquee.Commons.Stacking.Points;

/// <summary>The settings of a source at one upgrade level.</summary>
[Serializable]
public sealed class StackableSourceLevel
{
    /// <summary>The batch's capacity, and the amount up to which the source produces.</summary>
    public int maxAmount;

    /// <summary>Seconds of game time between two produced items.</summary>
    public float cooldown = 1f;
}
