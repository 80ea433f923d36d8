using Marquee.Commons.QuestQueue.Flow;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Panel;

/// <summary>
/// The model of the on-screen quest panel: what it shows of the current quest, written by the quest queue, and its
/// claim and find buttons, forwarded to the queue. It has no logic of its own.
/// </summary>
public sealed class ModelUIQuestQueue : ModelBehaviour
{
    private readonly Action _onClaim;
    private readonly Action _onFind;

    public ModelUIQuestQueue()
    {
        _onClaim = OnClaim;
        _onFind = OnFind;
    }

    public static ServiceContainer<ModelUIQuestQueue> Container => Locator.Single<ModelUIQuestQueue>();

    public static IQuestQueue? Queue => Locator.Resolve<IQuestQueue>();

    /// <summary>The panel is shown: the current quest wants its window; false while a quest completes.</summary>
    public ObservableData<bool> Visible { get; } = new(false);

    public ObservableData<string?> Title { get; } = new(null);

    /// <summary>Name of the quest's icon sprite.</summary>
    public ObservableData<string?> Icon { get; } = new(null);

    /// <summary>The quest counts towards a target.</summary>
    public ObservableData<bool> ProgressVisible { get; } = new(false);

    /// <summary>"current/target" of a counting quest.</summary>
    public ObservableData<string?> ProgressLabel { get; } = new(null);

    /// <summary>Current over target of a counting quest.</summary>
    public ObservableData<float> Progress { get; } = new(0f);

    /// <summary>The quest has a camera view the find button can show.</summary>
    public ObservableData<bool> HasCamera { get; } = new(false);

    /// <summary>The quest's condition holds: the claim button shows.</summary>
    public ObservableData<bool> ClaimVisible { get; } = new(false);

    /// <summary>Fired when a quest starts and when a counting quest's progress changes.</summary>
    public Observable Bounce { get; } = new();

    /// <summary>Fired by the find button.</summary>
    public Observable BtnFind { get; } = new();

    /// <summary>Fired by the claim button.</summary>
    public Observable BtnClaim { get; } = new();

    /// <summary>Shows the current quest's camera view; nothing for a quest without one.</summary>
    public void OnFind() => Queue?.LookTarget();

    /// <summary>The player claims the current quest.</summary>
    public void OnClaim() => Queue?.CompleteQuest(false);

    protected override void Awake() => Container.Attach(this);

    protected override void Start()
    {
        BtnClaim.AddListener(_onClaim);
        BtnFind.AddListener(_onFind);
    }

    protected override void OnDestroy()
    {
        BtnClaim.RemoveListener(_onClaim);
        BtnFind.RemoveListener(_onFind);
        Container.Detach(this);
    }
}
