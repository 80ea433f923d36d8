using Marquee.Core.MVVM;

namespace Marquee.Game.Glossary;

/// <summary>Whether the film collection screen is open; the HUD's films button opens and closes it, its close button shuts it.</summary>
public sealed class ModelFilmCollectionScreen : ModelBehaviour
{
    private readonly Action _open;
    private readonly Action _close;

    public ModelFilmCollectionScreen()
    {
        _open = () => Visible.Value = !Visible.Value;
        _close = () => Visible.Value = false;
    }

    public ObservableData<bool> Visible { get; } = new(false);

    /// <summary>Fed by the HUD's films button, which opens the screen and closes it again.</summary>
    public Observable BtnOpen { get; } = new();

    /// <summary>Fed by the screen's close button.</summary>
    public Observable BtnClose { get; } = new();

    protected override void Start()
    {
        BtnOpen.AddListener(_open);
        BtnClose.AddListener(_close);
    }

    protected override void OnDestroy()
    {
        BtnOpen.RemoveListener(_open);
        BtnClose.RemoveListener(_close);
    }
}
