namespace Marquee.Tests.Engine.Diagnostics;

/// <summary>A test that writes to a full disk through /dev/full: skipped, with the reason, where there is no such device.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    /// <summary>The device that takes nothing: every write to it fails for lack of space.</summary>
    public const string FullDevice = "/dev/full";

    public FullDiskFactAttribute()
    {
        if (!File.Exists(FullDevice))
            Skip = $"no {FullDevice} here to play a full disk";
    }
}
