namespace Marquee.Commons.Progression.Nodes;

/// <summary>
/// Moves a set of related nodes to other saves, as a level played again keeps its new levels apart from the old:
/// each node then stands as if loaded fresh from its new guid, and the old keys keep what they held.
/// </summary>
public static class NodeSaves
{
    /// <summary>Saves <paramref name="nodes"/>[i] under <paramref name="guids"/>[i] from now on.</summary>
    /// <exception cref="ArgumentException">The two lists differ in length.</exception>
    public static void Move(IReadOnlyList<ProgressionNode> nodes, IReadOnlyList<string> guids)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        ArgumentNullException.ThrowIfNull(guids);
        if (nodes.Count != guids.Count)
            throw new ArgumentException($"{nodes.Count} nodes but {guids.Count} guids", nameof(guids));

        // Nothing writes to the old saves any more, then every level goes back to where loading starts (0, unsaved),
        // so no node is raised or re-checked against a parent's level from the old saves.
        foreach (var node in nodes)
            node.StopSaving();
        foreach (var node in nodes)
            node.NodeLevel.Value = 0;
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].SaveUnder(guids[i]);
    }
}
