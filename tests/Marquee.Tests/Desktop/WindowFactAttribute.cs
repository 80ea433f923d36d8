using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>A test that needs an X display: skipped, with the reason, where none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Unavailable() is { } reason)
            Skip = reason;
    }
}
