namespace Marquee.Engine.UI.Typesetting;

/// <summary>One laid-out line: its pieces are <see cref="FirstPiece"/> onwards; <see cref="Width"/> leaves out trailing spaces.</summary>
public readonly record struct TextLine(int FirstPiece, int PieceCount, float Width, float Height, HorizontalAlignment Alignment);
