using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Boosters;

/// <summary>
/// A timed bonus: the active time left, counted down by the booster runner, and the effect it multiplies while it
/// runs (the systems it speeds up read the factor by the effect's name). Nothing of it is saved.
/// </summary>
public sealed class Booster : ScriptableObjectWithGuid
{
    /// <summary>Shown on the booster's card.</summary>
    public string title = string.Empty;

    /// <summary>Sprite shown on the booster's card.</summary>
    public string icon = string.Empty;

    /// <summary>The name of the value the booster multiplies while it runs, as the system that reads it names it.</summary>
    public string effect = string.Empty;

    /// <summary>What the effect's value is multiplied by while the booster runs.</summary>
    public float factor = 2f;

    public static Filter<Booster> Filter => Locator.Filter<Booster>();

    /// <summary>Seconds of active time left; never below 0.</summary>
    public float Estimate { get; private set; }

    /// <summary>Whether the booster runs, as of its last tick.</summary>
    public ObservableData<bool> Observable { get; } = new(false);

    public bool Active => Estimate > 0f;

    /// <summary>The factor the effect gets while the booster runs; 1 (no effect) for a factor that is not a positive number.</summary>
    public float Multiplier => factor > 0f && float.IsFinite(factor) ? factor : 1f;

    /// <summary>Counts the frame's time off the active time and says whether the booster still runs.</summary>
    public void Tick()
    {
        Estimate = Math.Max(0f, Estimate - Time.DeltaTime);
        Observable.Value = Estimate > 0f;
    }

    /// <summary>Adds active time.</summary>
    public void AddSeconds(float seconds) => Estimate += seconds;

    protected override void OnEnable()
    {
        Filter.Add(this);
        if (!(factor > 0f && float.IsFinite(factor)))
            Log.Warning($"Booster {this} has a factor of {factor}: it must be a positive number, so the booster changes nothing");
    }
}
