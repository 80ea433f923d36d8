namespace Marquee.Desktop.Audio;

/// <summary>
/// Whether the machine can play sound at all. On Linux without a sound card or sound server (CI, Xvfb), opening
/// the device only fills the terminal with the sound library's complaints, so the game stays silent instead.
/// </summary>
internal static class AudioOutput
{
    public static bool Likely()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
