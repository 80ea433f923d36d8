namespace Marquee.Engine.Navigation;

/// <summary>
/// The cell of a region nearest to an unreachable destination, remembered for the last destination asked: agents held back
/// from the same spot ask again and again, and the answer only changes with the destination, the region or a bake.
/// </summary>
internal sealed class NearestReachable
{
    private float _x = float.NaN;
    private float _z = float.NaN;
    private int _region = -1;
    private int _version = -1;
    private int _cell = -1;

    /// <summary>The walkable cell of <paramref name="region"/> nearest to (x, z); −1 when the region has none.</summary>
    public int Find(NavGrid grid, float x, float z, int region)
    {
        if (x != _x || z != _z || region != _region || grid.Version != _version)
        {
            _cell = GridNearest.Find(grid, x, z, float.PositiveInfinity, region);
            (_x, _z, _region, _version) = (x, z, region, grid.Version);
        }

        return _cell;
    }
}
