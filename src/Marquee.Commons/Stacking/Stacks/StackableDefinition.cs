using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Stacking.Stacks;

/// <summary>One kind of item that characters carry: its template, its icon and how much room one takes in a stack.</summary>
public class StackableDefinition : ScriptableObjectWithGuid
{
    /// <summary>The item's template; it carries a <see cref="ModelStackable"/>.</summary>
    public ModelStackable? prefab;

    /// <summary>Name of the sprite that shows the kind in the UI.</summary>
    public string icon = string.Empty;

    /// <summary>Capacity units one item of this kind takes in a carried stack.</summary>
    public int weight = 1;

    /// <summary>A pooled instance of the template, built as an item of this kind.</summary>
    public ModelStackable Spawn()
    {
        if (prefab is null)
            throw new InvalidOperationException($"Stackable {this} has no template");
        var item = prefab.SpawnPoolable();
        item.Build(this);
        return item;
    }

    /// <summary>Gives <paramref name="item"/> back to the template's pool (it is deactivated).</summary>
    public void Remove(ModelStackable item)
    {
        if (prefab is null)
        {
            Log.Warning($"Stackable {this} has no template to give an item back to", item);
            return;
        }

        prefab.RemovePoolable(item);
    }
}
