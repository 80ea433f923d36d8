using Marquee.Engine.Frames;

namespace Marquee.Engine.Preferences;

/// <summary>The running engine's preference store, for game code.</summary>
public static class Prefs
{
    public static IPreferenceStore Store => EngineRuntime.Require().Preferences;
}
