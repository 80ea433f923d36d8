using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Boosters;

/// <summary>
/// One booster's card: collapsed while there is nothing to show, offered for <see cref="offerDuration"/> seconds
/// when the emitter puts an offer on it, and counting the booster down as "mm:ss" once the offer is accepted. The
/// activate button is a rewarded button, so its signal comes only once the reward is granted.
/// </summary>
public sealed class ModelBoosterCard : ModelBehaviour
{
    /// <summary>The booster this card shows and grants.</summary>
    public Booster? booster;

    /// <summary>Whether the emitter may put offers on this card.</summary>
    public bool offerAllowed = true;

    /// <summary>Seconds an offer stays up.</summary>
    public float offerDuration = 30f;

    /// <summary>Seconds of active time an accepted offer adds.</summary>
    public float rewardedDuration = 60f;

    private readonly Action _onActivate;
    private float _offerEstimate;

    public ModelBoosterCard() => _onActivate = OnActivate;

    public static Filter<ModelBoosterCard> Filter => Locator.Filter<ModelBoosterCard>();

    public ObservableData<string?> Icon { get; } = new(null);

    public ObservableData<string?> Title { get; } = new(null);

    /// <summary>True while the card has nothing to show: no offer up and the booster not running.</summary>
    public ObservableData<bool> Collapse { get; } = new(false);

    public ObservableData<bool> BoosterActive { get; } = new(false);

    /// <summary>The booster's active time left, as "mm:ss".</summary>
    public ObservableData<string?> BoosterEstimate { get; } = new(null);

    public ObservableData<bool> OfferActive { get; } = new(false);

    /// <summary>The share of the offer's time left, from 1 down to 0.</summary>
    public ObservableData<float> OfferProgress { get; } = new(0f);

    /// <summary>Fired by the card's activate button once its reward is granted.</summary>
    public Observable BtnActivate { get; } = new();

    /// <summary>The emitter may offer this card: allowed, its booster not running and no offer up.</summary>
    public bool CanOffer => offerAllowed && booster is { Active: false } && !(_offerEstimate > 0f);

    /// <summary>Puts an offer up for <see cref="offerDuration"/> seconds, if the card can take one.</summary>
    public void ShowOffer()
    {
        if (CanOffer)
            _offerEstimate = offerDuration;
    }

    /// <summary>Shows the booster's state and runs the offer's time down; the booster runner calls it once a frame.</summary>
    public void Tick()
    {
        var active = booster is { Active: true };
        BoosterActive.Value = active;
        if (active)
            BoosterEstimate.Value = ClockLabels.Of(booster!.Estimate);
        OfferActive.Value = _offerEstimate > 0f;
        if (OfferActive.Value)
        {
            _offerEstimate -= Time.DeltaTime;
            OfferProgress.Value = _offerEstimate / offerDuration;
        }

        Collapse.Value = !active && !(_offerEstimate > 0f);
    }

    protected override void Awake()
    {
        if (booster is null)
        {
            Log.Warning("Booster card has no booster: it never shows", this);
            return;
        }

        Icon.Value = booster.icon;
        Title.Value = booster.title;
        BtnActivate.AddListener(_onActivate);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    protected override void OnDestroy() => BtnActivate.RemoveListener(_onActivate);

    /// <summary>Closes the offer and adds the rewarded time; it does not ask whether an offer was up.</summary>
    private void OnActivate()
    {
        _offerEstimate = 0f;
        booster?.AddSeconds(rewardedDuration);
    }
}
