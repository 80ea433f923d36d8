using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Game.Visitors;

/// <summary>
/// A seat of a screening room: sold to one visitor at a time, sat on, and left dirty by a visitor who ate a snack
/// until cleaning clears it.
/// </summary>
public sealed class CinemaSeat : ModelBehaviour
{
    /// <summary>Where a visitor walks to before it sits down, and where cleaners clean; the seat itself when unset.</summary>
    public Transform? interactPoint;

    /// <summary>Where a seated visitor is placed, with its rotation; the seat itself when unset.</summary>
    public Transform? seatAnchor;

    private ModelVisitor? _sitter;

    public static Filter<CinemaSeat> Filter => Locator.Filter<CinemaSeat>();

    /// <summary>Set by a visitor who stands up after holding a snack; cleared by cleaning.</summary>
    public ObservableData<bool> IsDirty { get; } = new(false);

    /// <summary>Price of this seat's ticket while its room's film is loaded.</summary>
    public int TicketCost { get; set; }

    /// <summary>The visitor seated here, or null.</summary>
    public ModelVisitor? Sitter => _sitter;

    public bool IsBusy => _sitter is not null;

    /// <summary>Where a seated visitor is placed.</summary>
    public Transform Anchor => seatAnchor ?? Transform;

    public Vector3 InteractPoint() => (interactPoint ?? Transform).Position;

    public void SetSitter(ModelVisitor? visitor) => _sitter = visitor;

    /// <summary>Tells the seated visitor, if any, that the film is over.</summary>
    public void OnFilmEnd() => _sitter?.OnFilmEnd();

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
