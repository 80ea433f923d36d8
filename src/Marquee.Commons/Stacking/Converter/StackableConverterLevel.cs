namespace Marquee.Commons.Stacking.Converter;

/// <summary>The settings of a converter at one upgrade level.</summary>
[Serializable]
public sealed class StackableConverterLevel
{
    /// <summary>Seconds of work one conversion takes; above 0.</summary>
    public float duration = 1f;

    /// <summary>Factor on every input's base capacity; not negative.</summary>
    public float capacityMultiplier = 1f;
}
