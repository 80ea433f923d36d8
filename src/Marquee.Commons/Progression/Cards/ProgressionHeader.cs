/*
 * Exposes a group's text and colour as observables, which the panel fills through Init right after
 * instantiating the header.
 */
using Marquee.Core.MVVM;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Progression.Cards;

/// <summary>A group's coloured header in the cards panel.</summary>
public sealed class ProgressionHeader : ModelBehaviour
{
    public ObservableData<string?> HeaderLabel { get; } = new(null);

    public ObservableData<Color> HeaderColor { get; } = new(default);

    /// <summary>
    /// Copies the values once; a later change to the group's fields shows only when the panel
    /// rebuilds.
    /// </summary>
    public void Init(DataProgressionCardGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        HeaderLabel.Value = group.headerLabel;
        HeaderColor.Value = group.headerColor;
    }
}
