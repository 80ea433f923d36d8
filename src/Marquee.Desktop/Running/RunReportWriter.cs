/*
 * Serialises a run's report and puts it on disk through a temporary file, returning expected file
 * errors as a message instead of throwing them.
 */
using System.Text.Json;

namespace Marquee.Desktop.Running;

/// <summary>Writes the report as one JSON object; a failure is a clear message, never a crash.</summary>
internal static class RunReportWriter
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public static string ToJson(RunReport report) => JsonSerializer.Serialize(report, Options);

    /// <summary>
    /// On false, the error holds the text RunEnd prints before it sets its failure status; on true
    /// it is null.
    /// </summary>
    public static bool TryWrite(string path, RunReport report, out string? error)
    {
        error = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null && !Directory.Exists(folder))
            {
                error = $"cannot write the report '{path}': the folder '{folder}' does not exist";
                return false;
            }

            // Written beside the target, then renamed over it, so a write that fails midway leaves
            // an earlier report intact: run.json goes through run.json.tmp.
            var temporary = full + ".tmp";
            File.WriteAllText(temporary, ToJson(report) + "\n");
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"cannot write the report '{path}': {ex.Message}";
            return false;
        }
    }
}
