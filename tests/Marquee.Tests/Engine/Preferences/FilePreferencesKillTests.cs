/*
 * Checks that saved preferences survive a writer process being killed at arbitrary moments. One
 * folder lives through the whole test: each round starts a separate process on it, kills that
 * process after a short life, then opens the folder here and compares its values with each other
 * and with the round before. Because the folder is shared, the writer must be gone before it is
 * opened.
 */
using System.Diagnostics;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Engine.Preferences;

/// <summary>Kills a process in the middle of saving, again and again, and checks that no save is ever half there.</summary>
public sealed class FilePreferencesKillTests : IDisposable
{
    private const int Rounds = 24;
    private const int MinLifeMs = 120;
    private const int MaxLifeMs = 420;
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_killed_writer_leaves_one_complete_set_and_the_counter_never_goes_back()
    {
        var random = new Random(7301);
        var last = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // The upper bound of Next is exclusive, so a life lasts 120 to 419 ms.
            KillWriterAfter(TimeSpan.FromMilliseconds(random.Next(MinLifeMs, MaxLifeMs)));

            using var log = Log.Capture();
            var prefs = FilePreferences.Open(_folder.Path);
            var counter = prefs.GetInt("counter");
            if (prefs.HasKey("counter"))
            {
                Assert.Equal(counter, prefs.GetInt("a"));
                Assert.Equal(counter * 2, prefs.GetInt("b"));
                Assert.Equal("v" + counter, prefs.GetString("s"));
            }
            else
            {
                Assert.False(prefs.HasKey("a") || prefs.HasKey("b") || prefs.HasKey("s"), "values without their counter");
            }

            Assert.True(counter >= last, $"round {round}: the counter went back from {last} to {counter}");
            Assert.Empty(log.Warnings);
            Assert.Empty(log.Errors);
            last = counter;
        }

        // After 24 rounds the counter must stand at 25 or more, so a life has to raise it by more
        // than one on average.
        Assert.True(last > Rounds, $"the writer only reached {last}: it was never killed in the middle of its saves");
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    private void KillWriterAfter(TimeSpan life)
    {
        using var writer = Process.Start(new ProcessStartInfo(DotnetHost(), [WriterPath(), _folder.Path])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        })!;
        Thread.Sleep(life);
        // A writer that ended by itself would make the round prove nothing, so the test fails with
        // its error output.
        if (writer.HasExited)
            Assert.Fail($"the writer stopped on its own: {writer.StandardError.ReadToEnd()}");
        writer.Kill(entireProcessTree: true);
        // Kill does not wait for the end; without this the next Open could run beside a dying
        // writer.
        Assert.True(writer.WaitForExit(ExitTimeout), "the killed writer did not exit");
    }

    // The test project copies the writer's build output into prefs-writer/ beside the test assembly.
    private static string WriterPath()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "prefs-writer", "Marquee.PrefsWriter.dll");
        Assert.True(File.Exists(path), $"the writer is not built at '{path}'");
        return path;
    }

    /// <summary>
    /// Prefers the host the dotnet command line names, then this process if it is dotnet itself,
    /// and last leaves the name to be found on the search path.
    /// </summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
            return fromCli;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
