using Marquee.Commons.Analytics;
using Marquee.Commons.Camera;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.QuestQueue.Arrows;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Tasks;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>
/// Leads the player through the level's tasks in order: starts the task at the saved index, shows it in the quest
/// panel, swings the camera to it, polls its condition every frame while the arrows point at its targets, and on
/// completion pays its rewards, saves the next index and moves on. After the last task the queue removes itself.
/// </summary>
public sealed class ServiceQuestQueue : Behaviour, IQuestQueue
{
    /// <summary>The preference key of the progress unless the level names another.</summary>
    public const string DefaultSaveKey = "QuestProgress";

    /// <summary>Seconds between a claimed task and the next one; tasks that complete by themselves have none.</summary>
    public const float ClaimPauseSeconds = 1f;

    /// <summary>Preference key of the progress.</summary>
    public string saveKey = DefaultSaveKey;

    private readonly List<AQuest> _quests = [];
    private readonly QuestPanelWriter _panel = new();
    private readonly Action _nextQuest;
    private AQuest? _current;
    private Transform[]? _arrowed;
    private bool _claimable;

    public ServiceQuestQueue() => _nextQuest = InitQuest;

    public static ServiceContainer<IQuestQueue> Container => Locator.Single<IQuestQueue>();

    public static ModelUIQuestQueue? Panel => ModelUIQuestQueue.Container.Instance;

    public static IQuestArrowSystem? Arrows => Locator.Resolve<IQuestArrowSystem>();

    public static ServiceCamera? CameraService => ServiceCamera.Container.Instance;

    /// <summary>Index of the current task, which is also the number of tasks completed; saved under <see cref="saveKey"/>.</summary>
    public ObservableData<int> QuestProgress { get; } = new(0);

    /// <summary>The tasks in order.</summary>
    public IReadOnlyList<AQuest> Quests => _quests;

    /// <summary>The task being polled; null between tasks and after the last one.</summary>
    public AQuest? Current => _current;

    /// <summary>Completes the current task. A claim (not <paramref name="auto"/>) counts only while the task's condition holds.</summary>
    public void CompleteQuest(bool auto)
    {
        if (_current is not { } task || (!auto && !_claimable))
            return;
        Complete(task, auto);
    }

    public void LookTarget()
    {
        if (_current is { Camera: not null } task)
            QuestLook.Start(task);
    }

    protected override void Awake()
    {
        Container.Attach(this);
        QuestOrder.Collect(GameObject, _quests);
        Restore();
        InitQuest();
    }

    protected override void Update()
    {
        if (_current is not { } task)
            return;
        var panel = Panel;
        if (!_panel.IsFilled(panel))
            _panel.Fill(panel, task);
        if (task is AQuestCount counting)
            _panel.ShowCount(panel, counting.Current, counting.Target);
        var done = task.Done;
        _claimable = done;
        panel?.ClaimVisible.Value = done;
        if (done)
        {
            RemoveArrows();
            if (task.autoClaim)
                CompleteQuest(true);
        }
        else
        {
            // A task may point elsewhere as the world changes: the old targets lose their arrows first.
            var targets = task.ArrowTargets ?? [];
            if (_arrowed is not null && !ReferenceEquals(_arrowed, targets))
                RemoveArrows();
            Arrows?.Add(targets);
            _arrowed = targets;
        }
    }

    protected override void OnDestroy()
    {
        Container.Detach(this);
        RemoveArrows();
        _current = null;
        Panel?.Visible.Value = false;
    }

    private void RemoveArrows()
    {
        if (_arrowed is null)
            return;
        Arrows?.Remove(_arrowed);
        _arrowed = null;
    }

    private void Restore()
    {
        if (string.IsNullOrEmpty(saveKey))
        {
            Log.Warning("ServiceQuestQueue has no save key: its progress is not saved", this);
            return;
        }

        ObservableUtils.ConnectPref(QuestProgress, saveKey, 0);
        if (QuestProgress.Value < 0)
        {
            // A hand-edited or damaged preferences file: there is no task before the first.
            Log.Warning($"The stored quest progress {QuestProgress.Value} is not a task index; starting from the first task", this);
            QuestProgress.Value = 0;
        }
    }

    /// <summary>Starts the task at the saved index, or removes the queue when every task is done.</summary>
    private void InitQuest()
    {
        var index = QuestProgress.Value;
        if (index >= _quests.Count)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        var task = _quests[index];
        _current = task;
        _claimable = false;
        if (task.Camera is not null)
            QuestLook.Start(task);
        _panel.Fill(Panel, task);
        task.Enter();
    }

    private void Complete(AQuest task, bool auto)
    {
        try
        {
            // No current task from here on: the poll stops and a second claim finds nothing to claim.
            _current = null;
            _claimable = false;
            QuestReward.Pay(task);
            Panel?.Visible.Value = false;
            task.Exit();
            var step = QuestProgress.Value;
            QuestProgress.Value = step + 1;

            // The experience, the credits and the progress reach disk together, or a restart would pay the task twice;
            // the event follows, so the log never tells of a claim that a kill took back.
            ServiceSavePolicy.Request(SaveMoment.QuestClaimed);
            if (Locator.Resolve<ServiceAnalytics>() is { } analytics)
                analytics.Send(new EventQuestCompleted(ServiceLevelManager.Container.Instance?.Level.Value ?? 0, step, task.analyticsName));
        }
        catch (Exception ex)
        {
            // A claim comes from a button or from the poll, which have more to do: a failing reward is reported and
            // the queue does not move on.
            Log.Exception(ex, this);
            return;
        }

        // The pause runs on a kept callback, so a claim makes no task of its own.
        if (auto)
            InitQuest();
        else
            Wait.Call(ClaimPauseSeconds, _nextQuest, this);
    }
}
