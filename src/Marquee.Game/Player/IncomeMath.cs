namespace Marquee.Game.Player;

/// <summary>How collected loot becomes balance.</summary>
public static class IncomeMath
{
    /// <summary>
    /// <paramref name="amount"/> times <paramref name="factor"/> in single precision, rounded up to a whole unit; a
    /// product beyond the range of a balance is held at its end rather than wrapping round.
    /// </summary>
    public static int Credit(int amount, float factor)
    {
        var product = MathF.Ceiling(amount * factor);
        if (float.IsNaN(product))
            return 0;
        if (product >= int.MaxValue)
            return int.MaxValue;
        return product <= int.MinValue ? int.MinValue : (int)product;
    }
}
