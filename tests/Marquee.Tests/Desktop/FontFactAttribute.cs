using Marquee.Desktop.Typography;

namespace Marquee.Tests.Desktop;

/// <summary>A test that reads the game's TrueType font: skipped, with the reason, where none is installed.</summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (FontFiles.Find() is null)
            Skip = "no TrueType font installed (apt-get install fonts-dejavu-core)";
    }
}
