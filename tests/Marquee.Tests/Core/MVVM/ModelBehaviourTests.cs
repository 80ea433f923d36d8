/*
 * Tests how a model finds its observables by property name and payload type. SampleModel and its
 * base hold one property for each case, and the tests ask for them through GetObservable while
 * capturing the log. Three outcomes are told apart: a match is returned, an existing but
 * unsuitable property gives null silently, and an unknown name gives null with a warning.
 */
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Core.MVVM;

public sealed class ModelBehaviourTests : CoreTest
{
    [Theory]
    [InlineData("Level")]
    [InlineData("Hidden")]
    [InlineData("InheritedPrivate")]
    [InlineData("Channel")]
    public void Values_and_channels_of_the_type_are_found_public_or_not(string key)
    {
        using var log = Log.Capture();
        var model = new GameObject("Model").AddComponent<SampleModel>();

        Assert.NotNull(model.GetObservable<int>(key));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The name exists in all three cases, which is enough to suppress the warning: Ratio carries a
    /// float, Missing is never assigned and so stays null, and NotAnObservable is a plain int.
    /// </summary>
    [Theory]
    [InlineData("Ratio")]
    [InlineData("Missing")]
    [InlineData("NotAnObservable")]
    public void A_property_of_another_type_or_holding_null_binds_nothing_silently(string key)
    {
        using var log = Log.Capture();
        var model = new GameObject("Model").AddComponent<SampleModel>();

        Assert.Null(model.GetObservable<int>(key));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Lookup is case-sensitive, so "level" does not match Level, and an empty name is reported
    /// like an unknown one.
    /// </summary>
    [Theory]
    [InlineData("level")]
    [InlineData("Nope")]
    [InlineData("")]
    public void A_missing_property_is_a_warning_naming_the_model(string key)
    {
        using var log = Log.Capture();
        var model = new GameObject("Model").AddComponent<SampleModel>();

        Assert.Null(model.GetObservable<int>(key));
        Assert.Null(model.GetObservable(key));

        Assert.Collection(
            log.Warnings,
            w => Assert.Equal($"ObservableData<Int32> {key} in SampleModel not found (Property required)", w.Message),
            w => Assert.Equal($"ObservableChannel {key} in SampleModel not found (Property required)", w.Message));
        // The context path ties the warning to the object in the scene, which the type name in the
        // message cannot do.
        Assert.All(log.Warnings, w => Assert.Equal(model.LogPath, w.ContextPath));
    }

    [Fact]
    public void The_warning_names_generic_payloads_readably()
    {
        using var log = Log.Capture();
        var model = new GameObject("Model").AddComponent<SampleModel>();

        model.GetObservable<List<string>>("Nope");

        // Type.Name would give List`1 here, so the message has to build the nested name from the
        // generic arguments.
        Assert.Equal("ObservableData<List<String>> Nope in SampleModel not found (Property required)", log.Warnings.Single().Message);
    }

    [Fact]
    public void A_payload_free_lookup_finds_only_payload_free_channels()
    {
        var model = new GameObject("Model").AddComponent<SampleModel>();

        Assert.Same(model.Pressed, model.GetObservable("Pressed"));
        Assert.Null(model.GetObservable("Level"));
    }

    private abstract class BaseModel : ModelBehaviour
    {
        /// <summary>
        /// Reflection on a derived type does not return private properties of its base, so the
        /// lookup has to visit the base type itself to find this one.
        /// </summary>
        private ObservableData<int> InheritedPrivate { get; } = new();
    }

    private sealed class SampleModel : BaseModel
    {
        public ObservableData<int> Level { get; } = new();

        public Observable<int> Channel { get; } = new();

        public Observable Pressed { get; } = new();

        public ObservableData<float> Ratio { get; } = new();

        public ObservableData<int>? Missing { get; }

        public int NotAnObservable => 3;

        private ObservableData<int> Hidden { get; } = new();
    }
}
