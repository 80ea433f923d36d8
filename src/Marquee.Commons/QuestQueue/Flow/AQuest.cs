using Marquee.Commons.Camera;
using Marquee.Commons.Looting;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>
/// One task of the quest queue, placed on a child object of the queue: what the panel shows, where the arrows point,
/// what completing it pays, and the condition the queue polls every frame while it is current.
/// </summary>
public abstract class AQuest : Behaviour
{
    /// <summary>Prefix of the log line written when a task becomes current.</summary>
    public const string EnterLog = "QuestQueue Enter ";

    /// <summary>Prefix of the log line written when a task is completed.</summary>
    public const string ExitLog = "QuestQueue Exit ";

    /// <summary>The quest panel is shown while this task is current.</summary>
    public bool showWindow = true;

    /// <summary>Task title shown in the panel.</summary>
    public string message = string.Empty;

    /// <summary>Name of the task's icon sprite in the panel.</summary>
    public string icon = string.Empty;

    /// <summary>Seconds the camera stays on the task when it starts or when the player asks to find it.</summary>
    public float cameraTime = 1.5f;

    /// <summary>What the guiding arrows point at while the task is open.</summary>
    public Transform[] arrowTargets = [];

    /// <summary>Completes the task as soon as its condition holds, without a claim.</summary>
    public bool autoClaim;

    /// <summary>Experience added to the level progress bar on completion.</summary>
    public int rewardExperience;

    /// <summary>Lootables credited to the player's inventory on completion.</summary>
    public LootEntry[] rewardLoot = [];

    /// <summary>Name reported in the completion's analytics event.</summary>
    public string analyticsName = string.Empty;

    private CameraState? _camera;
    private bool _cameraLooked;
    private bool _warned;

    /// <summary>
    /// The camera view on the task's own object, or null. Looked up on first use: the queue starts its first task
    /// at its own creation, before the task objects below it have had theirs.
    /// </summary>
    public CameraState? Camera
    {
        get
        {
            if (!_cameraLooked)
            {
                _cameraLooked = true;
                _camera = GetComponent<CameraState>();
            }

            return _camera;
        }
    }

    /// <summary>
    /// What the arrows point at now, read every frame while the task is open: the designer's targets, unless the task
    /// knows that something else is missing first.
    /// </summary>
    public virtual Transform[] ArrowTargets => arrowTargets;

    /// <summary>Whether the task's condition holds now; read every frame while the task is current.</summary>
    public abstract bool Done { get; }

    /// <summary>When the task becomes current.</summary>
    public virtual void Enter() => Log.Info(EnterLog + GetType().Name, this);

    /// <summary>When the task is completed.</summary>
    public virtual void Exit() => Log.Info(ExitLog + GetType().Name, this);

    /// <summary>
    /// True, with one warning for the task's life, when a watched object is not set: such a task never completes,
    /// and the designer is told which.
    /// </summary>
    protected bool Missing(object? watched, string field)
    {
        if (watched is not null)
            return false;
        if (!_warned)
        {
            _warned = true;
            Log.Warning($"{GetType().Name} has no {field} to watch; it cannot complete", this);
        }

        return true;
    }
}
