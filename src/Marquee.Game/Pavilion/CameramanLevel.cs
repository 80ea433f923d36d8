namespace Marquee.Game.Pavilion;

/// <summary>One level of a pavilion's cameraman; it holds nothing: from level 1 on the cameraman starts the shoots.</summary>
[Serializable]
public sealed class CameramanLevel
{
}
