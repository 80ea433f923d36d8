namespace Marquee.Desktop.Overlay;

/// <summary>What the window must do after a choice in the pause menu.</summary>
internal enum PauseAction
{
    None,
    Resume,
    ResetProgress,
    Quit,
}
