using Marquee.Desktop.Input;

namespace Marquee.Desktop.CommandLine;

/// <summary>What the command line asked for, already checked.</summary>
internal sealed record CommandLineOptions
{
    /// <summary>Frames a headless run takes when neither --frames nor --seconds is given.</summary>
    public const int DefaultHeadlessFrames = 300;

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    /// <summary>Simulated seconds to run.</summary>
    public double? Seconds { get; init; }

    /// <summary>Game seconds the window plays at full speed, without drawing, before it shows the game.</summary>
    public double? Warp { get; init; }

    public string? DataDir { get; init; }

    public bool Reset { get; init; }

    public int? Seed { get; init; }

    public string? Screenshot { get; init; }

    public string? Report { get; init; }

    public string? Fixture { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Key presses replayed through the devices' frame, as if typed.</summary>
    public InputScript? Script { get; init; }

    public bool Help { get; init; }

    /// <summary>True when the run ends by itself after a number of frames or seconds.</summary>
    public bool IsBounded => Frames is not null || Seconds is not null || Headless;
}
