using System.Diagnostics;
using Marquee.Engine.Preferences;

namespace Marquee.PrefsWriter;

/// <summary>
/// Saves a counter and values derived from it, over and over, until it is killed. It carries on from the stored
/// counter, so a test that kills and restarts it sees the counter only grow.
/// </summary>
public static class Program
{
    // Ends on its own if nobody kills it, so a test that died never leaves it running.
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Marquee.PrefsWriter <folder>");
            return 2;
        }

        var prefs = FilePreferences.Open(args[0]);
        var alive = Stopwatch.StartNew();
        for (var i = prefs.GetInt("counter") + 1; alive.Elapsed < Lifetime; i++)
        {
            prefs.SetInt("counter", i);
            prefs.SetInt("a", i);
            prefs.SetInt("b", i * 2);
            prefs.SetString("s", "v" + i);
            prefs.Save();
        }

        return 0;
    }
}
