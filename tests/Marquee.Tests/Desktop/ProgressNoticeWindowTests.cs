using Marquee.Engine.Preferences;
using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>The window tells the player, over the loading curtain, that damaged progress was set aside.</summary>
public sealed class ProgressNoticeWindowTests : IDisposable
{
    /// <summary>The banner's rows at the window's default size: it hangs 24 pixels from the top and is 76 high.</summary>
    private const int BannerTop = 30;

    private const int BannerBottom = 94;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [WindowFact]
    public void A_damaged_progress_file_puts_a_notice_across_the_top_of_the_curtain()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, FilePreferences.FileName), "{\"ints\":{\"Level\":");
        var shot = Path.Combine(_folder, "shot.png");
        using var display = VirtualDisplay.Open();

        var (code, output, error) = ProgramProcess.Run(display.Name, "--frames", "20", "--screenshot", shot, "--data-dir", data);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.Contains("moved to", error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.True(LettersIn(image, BannerTop, BannerBottom) > 200, "no text across the top of the window");
    }

    // Letters are light on the banner's dark panel: count light pixels with a dark one beside them.
    private static int LettersIn(PngImage image, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 2; x < image.Width - 2; x++)
            {
                if (PictureChecks.Luma(image[x, y]) > 200 && (PictureChecks.Luma(image[x - 2, y]) < 70 || PictureChecks.Luma(image[x + 2, y]) < 70))
                    count++;
            }
        }

        return count;
    }
}
