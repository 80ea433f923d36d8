namespace Marquee.Engine.Navigation;

/// <summary>
/// What the path search knows of one cell, kept together so a look at a cell touches one cache line: the cost of the best way
/// found to it, the cell it came from, and the searches (by generation) that have seen and closed it.
/// </summary>
internal struct SearchNode
{
    public float G;
    public int Parent;
    public int Seen;
    public int Closed;
}
