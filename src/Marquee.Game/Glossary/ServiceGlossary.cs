using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;

namespace Marquee.Game.Glossary;

/// <summary>
/// The player's collection of films: one saved unlocked flag per film kind, read from storage the first time
/// anything asks for it. Unlocks are announced by the film's unlocker unless they are silent.
/// </summary>
public sealed class ServiceGlossary : Behaviour, IFilmCollection
{
    /// <summary>Prefix of the flags' preference keys; the film kind's guid follows.</summary>
    public const string KeyPrefix = "glossary_unlock_";

    public static ServiceContainer<ServiceGlossary> Container => Locator.Single<ServiceGlossary>();

    /// <summary>The slot through which screening rooms reach the collection.</summary>
    public static ServiceContainer<IFilmCollection> CollectionContainer => Locator.Single<IFilmCollection>();

    /// <summary>Whether the most recent unlock was silent; unlock announcers read it.</summary>
    public bool Silent { get; private set; }

    /// <summary>The flags asked for so far.</summary>
    public Dictionary<StackableDefinition, ObservableData<bool>> Cache { get; } = [];

    /// <summary>The unlocked flag of <paramref name="kind"/>; the same flag at every request.</summary>
    public ObservableData<bool> GetState(StackableDefinition kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (Cache.TryGetValue(kind, out var state))
            return state;
        state = new ObservableData<bool>(false);
        Cache.Add(kind, state);
        if (string.IsNullOrEmpty(kind.guid))
        {
            // Kinds without a guid would all share one key and unlock each other.
            Log.Warning($"Film {kind} has no guid: its unlock is not saved", this);
            return state;
        }

        ObservableUtils.ConnectPref(state, KeyPrefix + kind.guid, false);
        return state;
    }

    /// <summary>Unlocks <paramref name="kind"/>; only a film that was locked is announced (unless silent) and saved.</summary>
    public void Unlock(StackableDefinition kind, bool silent)
    {
        var state = GetState(kind);
        Silent = silent;
        if (state.Value)
            return;
        state.Value = true;
    }

    protected override void Awake()
    {
        Container.Attach(this);
        CollectionContainer.Attach(this);
    }

    protected override void OnDestroy()
    {
        Container.Detach(this);
        CollectionContainer.Detach(this);
    }
}
