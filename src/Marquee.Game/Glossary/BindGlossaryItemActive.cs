using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Game.Glossary;

/// <summary>An entry of the film collection: its object is shown while its film is unlocked.</summary>
public sealed class BindGlossaryItemActive : Behaviour
{
    /// <summary>The film whose flag the entry shows.</summary>
    public StackableDefinition? definition;

    private readonly Action<bool> _onValue;
    private ObservableData<bool>? _state;

    public BindGlossaryItemActive() => _onValue = OnValue;

    public static ServiceGlossary? Glossary => ServiceGlossary.Container.Instance;

    /// <summary>Shows the entry for an unlocked film and hides it otherwise.</summary>
    public void OnValue(bool state) => GameObject.SetActive(state);

    // A hidden entry stays subscribed, so it shows itself again the moment its film is unlocked.
    protected override void Awake()
    {
        if (definition is null || Glossary is not { } glossary)
        {
            Log.Warning(definition is null ? "Collection entry has no film" : "Collection entry found no film collection", this);
            return;
        }

        _state = glossary.GetState(definition);
        _state.AddListener(_onValue);
    }

    protected override void OnDestroy() => _state?.RemoveListener(_onValue);
}
