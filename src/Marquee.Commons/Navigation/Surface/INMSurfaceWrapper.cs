namespace Marquee.Commons.Navigation.Surface;

/// <summary>Keeps the level's walkable floor current; anything that moves obstacles asks it for a rebuild.</summary>
public interface INMSurfaceWrapper
{
    /// <summary>Asks for the walkable floor to be rebuilt; requests within a second are merged into one.</summary>
    void SetDirty();
}
