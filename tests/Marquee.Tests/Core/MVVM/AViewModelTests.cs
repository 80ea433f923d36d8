/*
 * Runs view-model bindings through their life: creation, first frame, value changes and
 * destruction. Build places a binding below a model and names the property to follow; stepping the
 * runtime then connects the two. From there a write to the model reaches OnValue, where the nested
 * bindings record what they receive. The order matters, since the property must be named before
 * the first step and nothing is delivered earlier.
 */
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Core.MVVM;

public sealed class AViewModelTests : CoreTest
{
    [Fact]
    public void A_binding_shows_the_value_from_its_first_frame_until_it_is_destroyed()
    {
        var (model, binding) = Build<IntBinding>("Level");
        model.Level.Value = 4;
        Assert.Empty(binding.Seen);

        Runtime.Step();
        model.Level.Value = 5;
        GameObject.Destroy(binding.GameObject);
        model.Level.Value = 6;

        // The 4 written before the first frame arrives once, on connecting; 5 arrives as a change,
        // and 6 comes after destruction.
        Assert.Equal([4, 5], binding.Seen);
        Assert.Same(model, binding.Model);
    }

    [Fact]
    public void A_misspelt_property_warns_on_the_first_frame_and_at_destruction_and_does_nothing_else()
    {
        using var log = Log.Capture();
        var (model, binding) = Build<IntBinding>("Levle");

        Runtime.Step();
        model.Level.Value = 1;
        GameObject.Destroy(binding.GameObject);

        Assert.Empty(binding.Seen);
        // The name is looked up twice, once to subscribe and once to unsubscribe, and both lookups
        // warn.
        Assert.Equal(2, log.Warnings.Count(w => w.Message == "ObservableData<Int32> Levle in Model not found (Property required)"));
    }

    [Fact]
    public void A_binding_without_a_model_or_of_another_payload_type_stays_silent()
    {
        using var log = Log.Capture();
        var orphan = new GameObject("Orphan").AddComponent<IntBinding>();
        orphan.property = "Level";
        // Ratio exists but carries a float, so an int binding gets no observable and no warning
        // either.
        var (model, wrongType) = Build<IntBinding>("Ratio");

        Runtime.Step();
        model.Ratio.Value = 0.5f;

        Assert.Empty(orphan.Seen);
        Assert.Empty(wrongType.Seen);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_payload_free_binding_reacts_to_its_channel()
    {
        var model = new GameObject("Model").AddComponent<Model>();
        var binding = new GameObject("View", model.Transform).AddComponent<SignalBinding>();
        binding.property = "Pressed";

        Runtime.Step();
        model.Pressed.Invoke();
        model.Pressed.Invoke();

        Assert.Equal(2, binding.Calls);
    }

    private (Model Model, T Binding) Build<T>(string property) where T : AViewModel<int>, new()
    {
        var model = new GameObject("Model").AddComponent<Model>();
        // The Panel between model and view makes the binding find its model beyond the direct
        // parent.
        var binding = new GameObject("View", new GameObject("Panel", model.Transform).Transform).AddComponent<T>();
        binding.property = property;
        return (model, binding);
    }

    private sealed class Model : ModelBehaviour
    {
        public ObservableData<int> Level { get; } = new();

        public ObservableData<float> Ratio { get; } = new();

        public Observable Pressed { get; } = new();
    }

    private sealed class IntBinding : AViewModel<int>
    {
        public List<int> Seen { get; } = [];

        protected override void OnValue(int value) => Seen.Add(value);
    }

    private sealed class SignalBinding : AViewModel
    {
        public int Calls { get; private set; }

        protected override void OnValue() => Calls++;
    }
}
