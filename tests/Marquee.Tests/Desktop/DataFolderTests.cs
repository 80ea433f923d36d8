/*
 * Checks the order in which the data folder is chosen: explicit path, then XDG_DATA_HOME, then
 * HOME. Variables come from a function passed in, so the real environment plays no part.
 */
using Marquee.Desktop.Hosting;

namespace Marquee.Tests.Desktop;

public class DataFolderTests
{
    [Fact]
    public void Explicit_folder_wins()
    {
        Assert.Equal(Path.GetFullPath("/tmp/mine"), DataFolder.Resolve("/tmp/mine", _ => "/elsewhere"));
    }

    [Fact]
    public void Follows_xdg_then_home_on_linux()
    {
        // On other systems the test ends here and passes.
        if (!OperatingSystem.IsLinux())
            return;
        Assert.Equal("/x/data/marquee", DataFolder.Resolve(null, n => n == "XDG_DATA_HOME" ? "/x/data" : "/home/p"));
        Assert.Equal("/home/p/.local/share/marquee", DataFolder.Resolve(null, n => n == "HOME" ? "/home/p" : null));
        // A relative XDG_DATA_HOME is invalid by its own rules and is ignored.
        Assert.Equal("/home/p/.local/share/marquee", DataFolder.Resolve(null, n => n == "HOME" ? "/home/p" : "relative"));
    }
}
