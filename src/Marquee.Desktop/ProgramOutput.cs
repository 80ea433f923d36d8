namespace Marquee.Desktop;

/// <summary>Where the program writes: the terminal when it runs, string writers when a test calls it.</summary>
internal sealed record ProgramOutput(TextWriter Out, TextWriter Error);
