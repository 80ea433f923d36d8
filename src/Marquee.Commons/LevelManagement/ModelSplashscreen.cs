using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Tasks;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.LevelManagement;

/// <summary>The loading curtain: whether it is up, its message and a progress that eases towards full.</summary>
public sealed class ModelSplashscreen : ModelBehaviour
{
    /// <summary>Seconds the progress takes to run from empty to full.</summary>
    public float progressSeconds = 5f;

    /// <summary>Milliseconds <see cref="Show"/> waits so the curtain is seen before work starts.</summary>
    public int showDelayMs = 200;

    public static ServiceContainer<ModelSplashscreen> Container => Locator.Single<ModelSplashscreen>();

    public ObservableData<bool> Visible { get; } = new(false);

    public ObservableData<string?> Message { get; } = new(null);

    public ObservableData<float> Progress { get; } = new(0f);

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    /// <summary>Raises the curtain with <paramref name="label"/>; a curtain already up only changes its message.</summary>
    public async GameTask Show(string label)
    {
        Message.Value = label;
        if (!Visible.Value)
        {
            Visible.Value = true;
            Progress.Value = 0f;
            Tweening.Sequence().AppendLerp(progressSeconds, e => Progress.Value = 1f - ((1f - e.Linear) * (1f - e.Linear)));
        }

        await Wait.Milliseconds(showDelayMs, this);
    }

    /// <summary>Lowers the curtain; the progress runs out by itself.</summary>
    public void Hide() => Visible.Value = false;
}
