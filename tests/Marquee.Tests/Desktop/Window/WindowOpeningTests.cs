/*
 * Checks two things that can be done before a window exists: turning a font file into a glyph
 * sheet, and running work on another thread. FontImage.Load gives a sheet whose Rgba pixels are
 * checked one by one, or null for a file it can't use. BackgroundWork starts from a name and a
 * function, and Finish returns the result or throws the failure.
 */
using Marquee.Desktop.Typography;
using Marquee.Desktop.Window;

namespace Marquee.Tests.Desktop.Window;

public class WindowOpeningTests
{
    [Fact]
    public void The_font_is_rasterised_without_a_window_into_white_glyphs_with_coverage_as_alpha()
    {
        var font = FontImage.Load(FontFiles.ShippedPath);

        Assert.NotNull(font);
        var rgba = font.Rgba();
        Assert.Equal(font.Width * font.Height * 4, rgba.Length);
        var covered = 0;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Only alpha varies, so tinting a glyph yields the text colour without dark edges.
            Assert.Equal((255, 255, 255), (rgba[i], rgba[i + 1], rgba[i + 2]));
            covered += rgba[i + 3] > 0 ? 1 : 0;
        }

        // Some glyph ink, but far from a filled sheet.
        Assert.InRange(covered, font.Width * font.Height / 50, font.Width * font.Height / 2);
    }

    [Fact]
    public void A_font_file_that_cannot_be_read_gives_no_glyphs_instead_of_failing()
    {
        var folder = Directory.CreateTempSubdirectory("marquee-font-");
        try
        {
            var notAFont = Path.Combine(folder.FullName, "broken.ttf");
            File.WriteAllText(notAFont, "this is no font");

            // A file with the wrong content and a file that doesn't exist must both end in null.
            Assert.Null(FontImage.Load(notAFont));
            Assert.Null(FontImage.Load(Path.Combine(folder.FullName, "missing.ttf")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Work_done_beside_the_main_thread_hands_over_its_result_or_its_failure()
    {
        Assert.Equal(42, new BackgroundWork<int>("answer", static () => 42).Finish());

        var failing = new BackgroundWork<int>("failure", static () => throw new InvalidOperationException("no game"));
        // Assert.Throws wants this exact type, so a failure wrapped in an AggregateException would
        // not pass.
        Assert.Equal("no game", Assert.Throws<InvalidOperationException>(() => failing.Finish()).Message);
    }
}
