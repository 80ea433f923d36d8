using Marquee.Core.DependencyManagement;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Boosters;

/// <summary>
/// Every <see cref="timeout"/> seconds (the first time after <see cref="firstTimeout"/>) puts an offer on one booster
/// card picked at random among those that can take one; when none can, it waits a full timeout for the next try.
/// </summary>
public sealed class ServiceBoosterOfferEmitter : Behaviour
{
    /// <summary>Seconds before the first offer; set by the level.</summary>
    public float firstTimeout;

    /// <summary>Seconds between later offers; set by the level.</summary>
    public float timeout;

    private readonly List<ModelBoosterCard> _candidates = [];
    private float _timer;

    public static Filter<ModelBoosterCard> Cards => ModelBoosterCard.Filter;

    protected override void Awake() => _timer = firstTimeout;

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer > 0f)
            return;
        _timer = timeout;
        Emit();
    }

    private void Emit()
    {
        _candidates.Clear();
        foreach (var card in Cards)
        {
            if (card.CanOffer)
                _candidates.Add(card);
        }

        if (_candidates.Count > 0)
            Helper.GetRandomItem(_candidates)!.ShowOffer();
        _candidates.Clear();
    }
}
