namespace Marquee.Desktop;

/// <summary>The program's entry point.</summary>
public static class Program
{
    public static int Main(string[] args) => args.Length;
}
