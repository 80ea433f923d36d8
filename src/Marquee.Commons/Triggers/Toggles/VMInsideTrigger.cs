using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Triggers.Toggles;

/// <summary>
/// On a character that toggle areas report to: keeps, per property name, the last value it raised on its model and
/// raises the model's bool channel of that name only when the value changes. A character counts as inside a name
/// while any enabled area of that name holds it, so overlapping areas of one name do not fight.
/// </summary>
public sealed class VMInsideTrigger : Behaviour
{
    private readonly Dictionary<string, ToggleStatus> _status = new(StringComparer.Ordinal);
    private ModelBehaviour? _model;

    public static Filter<VMInsideTrigger> Filter => Locator.Filter<VMInsideTrigger>();

    /// <summary>The nearest model on the character's object or above it, inactive ones included; cached once found.</summary>
    public ModelBehaviour? Model => _model ??= GetComponentInParent<ModelBehaviour>(includeInactive: true);

    /// <summary>The value last raised for <paramref name="name"/>; false for a name never seen.</summary>
    public bool Status(string name) => _status.TryGetValue(name, out var status) && status.Value;

    /// <summary>Raises <paramref name="inside"/> on the channel named <paramref name="name"/> if it differs from the last value raised for it.</summary>
    public void Tick(bool inside, string name)
    {
        var status = Entry(name);
        if (status.Value == inside)
            return;
        status.Value = inside;
        Channel(status, name)?.Invoke(inside);
    }

    /// <summary>One area's report: the character is (or is not) inside <paramref name="area"/> this frame.</summary>
    public void Tick(ToggleArea area, bool inside)
    {
        ArgumentNullException.ThrowIfNull(area);
        var name = area.propertyName;
        if (string.IsNullOrEmpty(name))
            return;
        Tick(Entry(name).Report(area, inside), name);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    private ToggleStatus Entry(string name)
    {
        if (!_status.TryGetValue(name, out var status))
        {
            status = new ToggleStatus();
            _status.Add(name, status);
        }

        return status;
    }

    /// <summary>
    /// The model's channel of the name, looked up at the first change to raise: a name the model lacks warns once, and
    /// only for characters that ever enter such an area.
    /// </summary>
    private Observable<bool>? Channel(ToggleStatus status, string name)
    {
        if (!status.LookedUp && Model is { } model)
        {
            status.LookedUp = true;
            status.Channel = model.GetObservable<bool>(name);
        }

        return status.Channel;
    }
}
