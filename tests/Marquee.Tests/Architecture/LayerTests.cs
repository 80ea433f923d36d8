/*
 * Both tests walk Layers.BottomUp, where a layer's index is its rank: lower indexes lie below it,
 * higher ones above. One compares assembly references, the other matches the names from OwnNames
 * against the words of higher layers. Offences are gathered first and asserted at the end, so one
 * failure lists them all.
 */
namespace Marquee.Tests.Architecture;

/// <summary>The layers stay stacked: nothing below knows what lies above it, by reference or by name.</summary>
public sealed class LayerTests
{
    [Fact]
    public void Each_layer_references_only_the_layers_below_it()
    {
        var offences = new List<string>();
        for (var i = 0; i < Layers.BottomUp.Length; i++)
        {
            var layer = Layers.BottomUp[i];
            // Empty for Engine at index 0; for Commons at index 2 it holds the assembly names of
            // Engine and Core.
            var allowed = Layers.BottomUp.Take(i).Select(l => l.Assembly.GetName().Name).ToHashSet();
            foreach (var reference in layer.Assembly.GetReferencedAssemblies())
            {
                var name = reference.Name ?? string.Empty;
                if (name.StartsWith("Marquee.", StringComparison.Ordinal) && !allowed.Contains(name))
                    offences.Add($"{layer.Name} references {name}, which is not below it");
                if (name.StartsWith("Raylib", StringComparison.Ordinal))
                    offences.Add($"{layer.Name} references {name}: only the program draws");
            }
        }

        Assert.True(offences.Count == 0, string.Join(Environment.NewLine, offences));
    }

    [Fact]
    public void No_lower_layer_names_a_concept_of_a_layer_above_it()
    {
        var offences = new List<string>();
        for (var i = 0; i < Layers.BottomUp.Length; i++)
        {
            var lower = Layers.BottomUp[i];
            // The top layer gets an empty array, so its names are not checked.
            var above = Layers.BottomUp.Skip(i + 1).SelectMany(l => l.Words.Select(word => (Layer: l.Name, Word: word))).ToArray();
            foreach (var (full, name) in OwnNames.Of(lower.Assembly))
            {
                foreach (var (layer, word) in above)
                {
                    // Only the simple name is matched, so a word in the namespace does not count;
                    // the exemption goes by full name.
                    if (IdentifierWords.Names(name, word) && !Layers.KeptNames.ContainsKey(full))
                        offences.Add($"{lower.Name} names {full}, a word of {layer} ('{word}'): move it up, or give it a name of its own layer");
                }
            }
        }

        // Overloads share one full name and would repeat the same message.
        Assert.True(offences.Count == 0, string.Join(Environment.NewLine, offences.Distinct()));
    }
}
