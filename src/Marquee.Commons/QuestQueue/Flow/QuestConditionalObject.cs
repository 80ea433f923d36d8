using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>Removes its object once the quest queue has passed <see cref="destroyStep"/>: a barrier, a hint, a locked door.</summary>
public sealed class QuestConditionalObject : Behaviour
{
    /// <summary>The object goes as soon as the quest progress is at least this.</summary>
    public int destroyStep;

    private readonly Action<int> _onProgress;
    private ObservableData<int>? _progress;

    public QuestConditionalObject() => _onProgress = OnProgress;

    public static IQuestQueue? Queue => Locator.Resolve<IQuestQueue>();

    protected override void Awake() => Subscribe();

    /// <summary>A queue created after this object in the scene is there by the first frame.</summary>
    protected override void Start()
    {
        if (_progress is not null)
            return;
        Subscribe();
        if (_progress is null)
            Log.Warning("QuestConditionalObject found no quest queue; its object stays", this);
    }

    protected override void OnDestroy() => _progress?.RemoveListener(_onProgress);

    private void Subscribe()
    {
        if (Queue is not { } queue)
            return;
        _progress = queue.QuestProgress;
        _progress.AddListener(_onProgress);
    }

    private void OnProgress(int progress)
    {
        if (progress >= destroyStep)
            GameObject.Destroy(GameObject);
    }
}
