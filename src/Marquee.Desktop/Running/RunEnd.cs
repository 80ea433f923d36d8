using Marquee.Commons.LevelManagement;
using Marquee.Desktop.Session;

namespace Marquee.Desktop.Running;

/// <summary>How every run ends: progress saved, the report written when asked, the summary line printed.</summary>
internal static class RunEnd
{
    public const int ReportFailed = 1;

    /// <summary>Exit status when the progress is not on disk at the end: every save of the run failed, or the last one did.</summary>
    public const int SaveFailed = 1;

    public static int Finish(RunContext context, IGameSession session, RunMeter meter, bool withRender, bool paused = false, (int Shown, int Clashes)? labels = null)
    {
        session.Runtime.MakeCurrent();
        ServiceSavePolicy.Request(SaveMoment.Quit);
        var code = 0;
        if (context.Preferences.HasUnsavedChanges)
        {
            context.Output.Error.WriteLine($"marquee: the progress could not be saved in '{context.DataFolder}' (the errors above say why)");
            code = SaveFailed;
        }

        if (context.Options.Report is { } path && !RunReportWriter.TryWrite(path, meter.Report(session, context.Log, withRender, paused, labels), out var error))
        {
            context.Output.Error.WriteLine($"marquee: {error}");
            code = ReportFailed;
        }

        context.Output.Out.WriteLine(Summary(session, meter.Frames));
        return code != 0 ? code : context.Stop.ExitCode;
    }

    /// <summary>The last line of a run, which scripts read: "level 1 playing after 300 frames".</summary>
    public static string Summary(IGameSession session, int frames) => $"{session.Describe()} after {frames} frames";
}
