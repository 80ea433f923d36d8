using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Commons.LevelManagement;

/// <summary>
/// The one owner of writes to lasting storage. Gameplay changes persisted values freely, which only marks the store
/// dirty; this decides when the file is written: at once at the moments of <see cref="SaveMoment"/>, and otherwise at
/// most every <see cref="intervalSeconds"/> of real time while something changed, so a kill or a power cut costs at
/// most that much play. Writes are synchronous on the main thread (a save takes about a millisecond on a quiet disk),
/// so there is never more than one in flight and a purchase is on disk before the game goes on.
/// </summary>
public sealed class ServiceSavePolicy : Behaviour
{
    /// <summary>Real seconds at least between two writes of changes that can wait: the most play a kill can cost.</summary>
    public float intervalSeconds = 3f;

    private readonly int[] _atOnce = new int[Enum.GetValues<SaveMoment>().Length];
    private double _lastWrite = double.NegativeInfinity;

    public static ServiceContainer<ServiceSavePolicy> Container => Locator.Single<ServiceSavePolicy>();

    /// <summary>
    /// Writes the progress now, because of <paramref name="moment"/>. Without a policy (a bare scene, or between two
    /// games) there is nothing to coalesce with, and the store is written at once.
    /// </summary>
    public static void Request(SaveMoment moment)
    {
        if (Container.Instance is { } policy)
            policy.SaveNow(moment);
        else if (EngineRuntime.Current?.Preferences is { HasUnsavedChanges: true } store)
            store.Save();
    }

    /// <summary>Writes that waited for the interval.</summary>
    public int CoalescedWrites { get; private set; }

    /// <summary>Writes made at once for <paramref name="moment"/>.</summary>
    public int WritesAt(SaveMoment moment) => _atOnce[(int)moment];

    /// <summary>Writes the progress now if anything changed since the last write.</summary>
    public void SaveNow(SaveMoment moment)
    {
        if (Write())
            _atOnce[(int)moment]++;
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup - _lastWrite >= intervalSeconds && Write())
            CoalescedWrites++;
    }

    /// <summary>Writes when something changed; true when a write was made (a failed one is tried again later).</summary>
    private bool Write()
    {
        var store = Prefs.Store;
        if (!store.HasUnsavedChanges)
            return false;
        store.Save();
        _lastWrite = Time.RealtimeSinceStartup;
        return true;
    }
}
