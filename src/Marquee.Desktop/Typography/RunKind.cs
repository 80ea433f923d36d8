namespace Marquee.Desktop.Typography;

/// <summary>What a piece of marked-up text is.</summary>
internal enum RunKind
{
    Text,
    Sprite,
    LineBreak,
}
