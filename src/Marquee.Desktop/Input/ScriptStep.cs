using Marquee.Engine.Input;

namespace Marquee.Desktop.Input;

/// <summary>One step of an input script: on frame <paramref name="Frame"/> the key goes down, and is held for <paramref name="HeldFrames"/> frames (0: a tap, up again before the frame is read); a pad button's step switches the glyphs to the pad's.</summary>
internal readonly record struct ScriptStep(int Frame, Key Key, int HeldFrames, bool Pad);
