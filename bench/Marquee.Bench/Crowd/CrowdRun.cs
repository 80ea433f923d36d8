using System.Numerics;
using Marquee.Core.Hosting;
using Marquee.Engine.Animation;
using Marquee.Engine.Frames;
using Marquee.Engine.Scenes;
using Marquee.Engine.UI;

namespace Marquee.Bench.Crowd;

/// <summary>
/// One seeded crowd on its own engine, with the HUD laid out as the window lays it out. Watched (every rig posed and
/// the HUD laid out each frame, as in the window) or not (as a run without a window: no pose, layout on demand).
/// </summary>
internal sealed class CrowdRun : IDisposable
{
    /// <summary>Warm-up runs until every room has screened this many times...</summary>
    public const int ScreeningsPerRoom = 2;

    /// <summary>...or this many frames, and the run says it never settled.</summary>
    public const int MaxWarmupFrames = 60_000;

    /// <summary>Frames the scene takes to load.</summary>
    private const int LoadFrames = 3;

    private const int Seed = 7;
    private static readonly Vector2 Screen = new(1280, 720);

    private readonly EngineHost _host = new(new HostSettings { Seed = Seed, CaptureLog = true });

    public CrowdRun(bool watched)
    {
        Runtime = _host.Runtime;
        UiSystems.Install(Runtime, static () => Screen, layoutOnDemand: !watched);
        PoseAudiences.Set(Runtime, watched ? PoseAudiences.Everyone : PoseAudiences.Nobody);
        _host.Load(new SceneBuildList(Scene));
        Runtime.Run(LoadFrames);
        Tally = new CrowdTally(Scene);
        while (WarmupFrames < MaxWarmupFrames && Tally.Screenings < ScreeningsPerRoom * CrowdScene.RoomCount)
        {
            Runtime.Step();
            WarmupFrames++;
        }
    }

    public int WarmupFrames { get; private set; }

    public bool Settled => WarmupFrames < MaxWarmupFrames;

    public EngineRuntime Runtime { get; }

    public CrowdScene Scene { get; } = new();

    public CrowdTally Tally { get; }

    /// <summary>Warnings and errors the game logged so far.</summary>
    public int LogLines => _host.Log!.Entries.Count;

    public string FirstLogLine => _host.Log!.Entries.Count > 0 ? _host.Log.Entries[0].Message : string.Empty;

    public void Dispose() => _host.Dispose();
}
