namespace Marquee.Bench;

/// <summary>Frame-cost and allocation benchmarks.</summary>
public static class Program
{
    public static int Main() => 0;
}
