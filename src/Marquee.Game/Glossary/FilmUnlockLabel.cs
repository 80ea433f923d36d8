using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Game.Glossary;

/// <summary>
/// Writes into the label on its object the name of the film announced last: the popup says only that it is shown,
/// so the label hears the films' own flags and keeps the one that was unlocked last, loudly.
/// </summary>
public sealed class FilmUnlockLabel : Behaviour
{
    /// <summary>The films whose unlocks are announced.</summary>
    public StackableDefinition[] films = [];

    private readonly List<(ObservableData<bool> State, Action<bool> Listener)> _listened = [];

    public static ServiceGlossary? Glossary => ServiceGlossary.Container.Instance;

    /// <summary>Listens from creation: an unlock in the level's first frame is news too.</summary>
    protected override void Awake()
    {
        if (films.Length == 0)
            return;
        if (Glossary is not { } glossary)
        {
            Log.Warning("Film unlock label found no film collection", this);
            return;
        }

        for (var i = 0; i < films.Length; i++)
        {
            if (films[i] is not { } film)
                continue;
            var state = glossary.GetState(film);
            Action<bool> listener = unlocked => OnState(film, unlocked);

            // Silent: films unlocked before this level started are no news.
            state.AddListener(listener, silent: true);
            _listened.Add((state, listener));
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _listened.Count; i++)
            _listened[i].State.RemoveListener(_listened[i].Listener);
        _listened.Clear();
    }

    private void OnState(StackableDefinition film, bool unlocked)
    {
        if (!unlocked || Glossary is { Silent: true })
            return;
        if (GetComponent<Text>() is { } label)
            label.text = film.ToString();
    }
}
