using Marquee.Core.MVVM;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Tests.Core.MVVM.ViewModels;

/// <summary>A model with one observable of each kind the bindings show.</summary>
internal sealed class BindingModel : ModelBehaviour
{
    public ObservableData<bool> Flag { get; } = new();

    public ObservableData<float> Amount { get; } = new();

    public ObservableData<int> Count { get; } = new();

    public ObservableData<string> Caption { get; } = new(string.Empty);

    public ObservableData<Color> Tint { get; } = new(Color.White);

    public Observable Pressed { get; } = new();

    public static BindingModel Create(string name = "Model") => new GameObject(name).AddComponent<BindingModel>();

    /// <summary>A child object kept inactive while the test puts its components on, so they are created together.</summary>
    public GameObject View(string name = "View")
    {
        var go = new GameObject(name, Transform);
        go.SetActive(false);
        return go;
    }
}
