/*
 * Listens to the rewarded service's ready flag from waking until destruction, and passes each
 * reported value to its object's active state.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Ads;

/// <summary>Keeps its object shown exactly while a rewarded ad is ready.</summary>
public sealed class VMRewardedReady : Component
{
    private readonly Action<bool> _onReady;

    public VMRewardedReady() => _onReady = OnReady;

    public static IRewarded? Rewarded => Locator.Resolve<IRewarded>();

    /// <summary>
    /// If no rewarded service resolves here, nothing is subscribed and the object's active state is
    /// left alone.
    /// </summary>
    protected override void Awake() => Rewarded?.Ready.AddListener(_onReady);

    protected override void OnDestroy() => Rewarded?.Ready.RemoveListener(_onReady);

    private void OnReady(bool ready) => GameObject.SetActive(ready);
}
