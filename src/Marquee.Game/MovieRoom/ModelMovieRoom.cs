using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Tasks;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Game.MovieRoom;

/// <summary>
/// A screening room: a film carried into its loading zone puts every seat on sale at the film's price; once every
/// seat holds a seated visitor the film is screened for <see cref="duration"/> seconds of game time and the audience
/// is sent home. A room with a dirty seat takes no film until cleaning has cleared them all. The film it holds is
/// saved, so a restarted game finds it there and sells its seats again.
/// </summary>
public sealed class ModelMovieRoom : ProgressionBuilding
{
    /// <summary>Prefix of the preference key of the film the room holds; the room's node guid follows.</summary>
    public const string FilmKeyPrefix = "room_film_";

    /// <summary>Length of a screening, in seconds of game time.</summary>
    public float duration = 5f;

    /// <summary>Where the film flies when its screening starts.</summary>
    public Transform? projectorPoint;

    /// <summary>The film kinds the room accepts.</summary>
    public ProjectorSettings? settings;

    /// <summary>Holds the loaded film until its screening starts; at most one.</summary>
    public ModelStackableBatch? batchWait;

    private readonly Action<ModelStack> _onStack;
    private readonly Action _endFilm;
    private CinemaSeat[]? _seats;
    private StackableDefinition[]? _variants;
    private int _shownOccupied = -1;

    public ModelMovieRoom()
    {
        _onStack = OnStack;
        _endFilm = EndFilm;
    }

    public static ModelTicketArea? Desk => ModelTicketArea.Container.Instance;

    /// <summary>The film collection, when one is attached.</summary>
    public static IFilmCollection? Glossary => Locator.Resolve<IFilmCollection>();

    /// <summary>Fed by the loading zone with each carried stack standing in it.</summary>
    public Observable<ModelStack> ChannelStack { get; } = new();

    public ObservableData<bool> IsPlaying { get; } = new(false);

    /// <summary>True while any seat of the room is dirty (refreshed at the end of a screening and while true).</summary>
    public ObservableData<bool> IsDirty { get; } = new(false);

    /// <summary>True from loading a film until its screening ends.</summary>
    public ObservableData<bool> FilmLoaded { get; } = new(false);

    /// <summary>
    /// The guid of the film the room holds (waiting, or being screened), empty when none; saved under
    /// <see cref="FilmKeyPrefix"/> + the node's guid.
    /// </summary>
    public ObservableData<string> HeldFilm { get; } = new(string.Empty);

    /// <summary>A film waits in the room for its audience.</summary>
    public bool HasFilmWaiting => batchWait is { Amount.Value: > 0 };

    /// <summary>True while a loaded film waits for its audience.</summary>
    public ObservableData<bool> ShowFillCounter { get; } = new(false);

    /// <summary>"occupied/all" seats while the audience gathers.</summary>
    public ObservableData<string?> FillCounter { get; } = new(null);

    /// <summary>The seats among the room's active children, collected at first use.</summary>
    public CinemaSeat[] Seats => _seats ??= [.. GameObject.GetComponentsInChildren<CinemaSeat>()];

    /// <summary>Loads the first accepted film of the carried stack, unless the room is dirty or already holds one.</summary>
    public void OnStack(ModelStack stack)
    {
        if (IsDirty.Value || batchWait is null || batchWait.Amount.Value > 0)
            return;
        _variants ??= settings?.CreateVariants() ?? [];
        if (!stack.TryExtractAny(_variants, out var item) || item?.Definition is not { } kind)
            return;
        batchWait.definition = kind;
        batchWait.Push(item, false);
        Glossary?.Unlock(kind, false);
        PutOnSale(kind);
    }

    /// <summary>
    /// Screens the film: the audience leaves when it ends, and the room learns whether it was left dirty. The end is
    /// a timer on a kept callback, as every room screens again and again.
    /// </summary>
    public void ShowFilm()
    {
        IsPlaying.Value = true;
        Wait.Call(duration, _endFilm, this);
    }

    public void UpdateSeatsDirty()
    {
        var dirty = false;
        foreach (var seat in Seats)
            dirty |= seat.IsDirty.Value;
        IsDirty.Value = dirty;
    }

    protected override void Awake()
    {
        base.Awake();
        ChannelStack.AddListener(_onStack);
        if (batchWait is null)
            Log.Warning("Screening room has no waiting batch: it cannot take a film", this);
        if (settings is null)
            Log.Warning("Screening room has no projector settings: it accepts no film", this);
        if (node is { guid.Length: > 0 })
            ObservableUtils.ConnectPref(HeldFilm, FilmKeyPrefix + node.guid, string.Empty);
    }

    /// <summary>The seats and the desk are all there by the first frame: a film kept from the last session goes back on.</summary>
    protected override void Start() => RestoreFilm();

    protected override void Update()
    {
        if (IsPlaying.Value)
            return;
        if (IsDirty.Value)
        {
            UpdateSeatsDirty();
            return;
        }

        if (batchWait is null || batchWait.Amount.Value <= 0)
            return;
        ShowFillCounter.Value = true;
        var seats = Seats;
        var occupied = 0;
        foreach (var seat in seats)
        {
            if (seat.IsBusy)
                occupied++;
        }

        ShowOccupied(occupied, seats.Length);
        if (occupied < seats.Length)
            return;
        ShowFillCounter.Value = false;
        _shownOccupied = -1;
        if (batchWait.Pop() is { } film)
            film.TweenRemove((projectorPoint ?? Transform).Position, false);
        ShowFilm();
    }

    protected override void OnDestroy() => ChannelStack.RemoveListener(_onStack);

    private void EndFilm()
    {
        IsPlaying.Value = false;
        FilmLoaded.Value = false;
        HeldFilm.Value = batchWait is { Amount.Value: > 0, definition: { } next } ? next.guid : string.Empty;
        foreach (var seat in Seats)
        {
            if (seat.IsBusy)
                seat.OnFilmEnd();
        }

        UpdateSeatsDirty();
    }

    private void PutOnSale(StackableDefinition kind)
    {
        FilmLoaded.Value = true;
        HeldFilm.Value = kind.guid;
        var price = TicketCost(kind);
        var desk = Desk;
        foreach (var seat in Seats)
        {
            seat.TicketCost = price;
            desk?.AddSeat(seat);
        }
    }

    private void RestoreFilm()
    {
        if (HeldFilm.Value.Length == 0 || batchWait is null || batchWait.Amount.Value > 0)
            return;
        _variants ??= settings?.CreateVariants() ?? [];
        foreach (var kind in _variants)
        {
            if (kind.guid != HeldFilm.Value)
                continue;
            batchWait.definition = kind;
            batchWait.Push(kind.Spawn(), false);
            PutOnSale(kind);
            return;
        }

        Log.Warning($"Screening room held the film '{HeldFilm.Value}', which it does not screen; it starts without a film", this);
        HeldFilm.Value = string.Empty;
    }

    /// <summary>
    /// The counter text changes only when the count does, and its texts are made once, so audiences gathering
    /// screening after screening cost no text at all.
    /// </summary>
    private void ShowOccupied(int occupied, int all)
    {
        if (occupied == _shownOccupied)
            return;
        _shownOccupied = occupied;
        FillCounter.Value = FractionLabels.Of(occupied, all);
    }

    private int TicketCost(StackableDefinition kind)
    {
        if (ModelMovieFilm.Of(kind) is { } film)
            return film.ticketCost;
        Log.Warning($"{kind} is accepted by this room but is no film: its seats sell for 0", this);
        return 0;
    }
}
