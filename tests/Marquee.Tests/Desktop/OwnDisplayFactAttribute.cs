using Marquee.Testing;

namespace Marquee.Tests.Desktop;

/// <summary>A test that starts an X server of its own, with its own options: skipped, with the reason, where it cannot.</summary>
public sealed class OwnDisplayFactAttribute : FactAttribute
{
    public OwnDisplayFactAttribute()
    {
        if (VirtualDisplay.OwnUnavailable() is { } reason)
            Skip = reason;
    }
}
