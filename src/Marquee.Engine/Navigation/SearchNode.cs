namespace Marquee.Engine.Navigation;

/// <summary>
/// What the path search knows of one cell it reached, kept together so a look at a cell touches one cache line: the cost of the best
/// way found to it, the cell it came from, where the cell is and the way the search came into it (so neither is worked out again).
/// Whether the current search has seen or closed the cell is kept apart, in <see cref="GridSearch"/>'s marks.
/// </summary>
internal struct SearchNode
{
    public float G;
    public int Parent;
    public short X;
    public short Z;
    public sbyte Dx;
    public sbyte Dz;
}
