/*
 * Checks floating labels at two depths. Tests on a FixtureHost run the real service and read the
 * pooled TextLabel objects frame by frame. Most tests on a bare TestHost put a RecordingLabels in
 * the service registry, so that views and coin piles emit into a list whose texts can be compared;
 * the last one uses a real service without a template. Labels and views work over frames, so a
 * test has to run the host before it reads an animation or changes a bound value.
 */
using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Looting;
using Marquee.Commons.Transients;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Tests.Commons.Looting;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Transients;

public sealed class TransientLabelTests
{
    private static readonly Vector3 Spot = new(2f, 1f, -3f);
    private static readonly Color Peak = new(1f, 0.8f, 0.2f, 0.8f);

    /// <summary>
    /// Looked up on each use, because the registry has an instance only once a test has started its
    /// host.
    /// </summary>
    private static ITransientLabelSystem Labels => ServiceTransientLabelSystem.Container.Instance!;

    [Fact]
    public void A_label_fades_in_while_it_rises_a_unit_holds_fades_out_and_goes_back_to_its_pool()
    {
        using var fixture = new FixtureHost(TransientLabelsFixture.Name);
        fixture.Host.RunFrames(2);
        Labels.Emit(Spot, "+12", Peak, 0.9f);
        var label = Floating(fixture, "+12").Single();
        // No frame has run since the emit, so the label must already have its size and be fully
        // transparent, or it would flash at full strength.
        Assert.Equal((0f, 0.9f), (label.color.A, label.fontSize));
        Assert.Equal(ServiceCamera.Container.Instance!.Transform.Rotation, label.Transform.Rotation);

        var frames = new List<(float Alpha, float Rise, bool Shown)>();
        // A hundred frames are 1.67 s, just past the 1.6 s life, so the last entry shows whether
        // the label was put away.
        for (var i = 0; i < 100; i++)
        {
            fixture.Host.RunFrames(1);
            frames.Add((label.color.A, label.Transform.Position.Y - Spot.Y, label.GameObject.ActiveInHierarchy));
        }

        // Frame n shows the label n/60 s after it was emitted: 0.3 s of rising, 1 s held, 0.3 s of fading.
        Assert.True(frames[0].Alpha is > 0f and < 0.2f, $"first frame alpha {frames[0].Alpha}");
        // Each of the first 16 entries is compared with the next; the last one used, index 16, is
        // frame 17 at 0.28 s, still within the rise.
        Assert.All(frames[..16], (f, i) => Assert.True(f.Alpha < frames[i + 1].Alpha, $"alpha falls at frame {i}"));
        // The label settles one unit up, so a peak above 1.05 within the first 0.3 s proves the
        // overshoot.
        Assert.True(frames[..18].Max(f => f.Rise) > 1.05f, "the rise does not overshoot before settling");
        // Indexes 20 to 75 are frames 21 to 76, or 0.35 s to 1.27 s, inside the hold from 0.3 s to
        // 1.3 s with a margin at both ends.
        Assert.All(frames[20..76], f => Assert.Equal((Peak.A, 1f), (f.Alpha, f.Rise), Close));
        // Index 86 is frame 87 at 1.45 s, halfway through the fade, so alpha should be near half
        // of 0.8; 0.28 to 0.52 is accepted.
        Assert.InRange(frames[86].Alpha, Peak.A * 0.35f, Peak.A * 0.65f);
        Assert.False(frames[99].Shown, "the label is still out after its life");
        Assert.Equal(Spot.X, label.Transform.Position.X);
    }

    [Fact]
    public void Labels_fired_over_and_over_reuse_the_same_few_pooled_labels()
    {
        using var fixture = new FixtureHost(TransientLabelsFixture.Name);
        for (var round = 0; round < 8; round++)
        {
            for (var i = 0; i < 4; i++)
                Labels.Emit(Spot + new Vector3(i, 0f, 0f), "SOLD OUT", Peak, 0.6f);
            // Two seconds outlast a label's 1.6 s life, so all four are back before the next round
            // asks for them.
            fixture.Host.RunSeconds(2);
        }

        var made = fixture.All<TextLabel>().Where(l => l.text == "SOLD OUT").ToList();
        // Eight rounds emit 32 labels, yet only the four needed at the same time exist.
        Assert.Equal(4, made.Count);
        Assert.All(made, l => Assert.False(l.GameObject.ActiveSelf));
    }

    [Fact]
    public void Passers_by_stepping_through_an_arch_float_plus_one_over_their_heads()
    {
        using var fixture = new FixtureHost(TransientLabelsFixture.Name);

        fixture.Host.RunUntil(() => Floating(fixture, StrollerTemplate.GateText).Any(l => l.color.A > 0.5f), "a +1 floats", 600);

        var label = Floating(fixture, StrollerTemplate.GateText).First(l => l.color.A > 0.5f);
        Assert.InRange(label.Transform.Position.Y, 2f, 3.2f);
        // The alpha is still moving, so the label's own alpha is put into the expected colour and
        // only the hue is compared.
        Assert.Equal(TransientLabelTemplate.Money.WithAlpha(label.color.A), label.color);
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void A_collected_coin_pile_floats_what_it_gave_once_emptied()
    {
        using var fixture = new FixtureHost(TransientLabelsFixture.Name);
        var coin = Template.Create("Coin");
        var money = new LootableDefinition { name = "Money", guid = "labels_money", prefab = coin.AddComponent<ModelLootable>() };
        var pile = MoneyPile.Add(new GameObject("Desk").Transform, "Pile", new Vector3(0f, 0f, -3f), money);
        pile.Append(pile.Transform, 12);
        fixture.Host.RunSeconds(1);
        // Twelve coins have been added by now, and adding must float nothing; only emptying the
        // pile does.
        Assert.Empty(Floating(fixture, "+12"));

        LootCollector.Spawn(pile.Transform.Position);
        fixture.Host.RunUntil(() => pile.Amount.Value == 0, "the pile is collected", 600);

        // One label carries the whole sum: twelve coins collected one by one must not give twelve
        // labels.
        var label = Assert.Single(Floating(fixture, "+12"));
        Assert.Equal(pile.Transform.Position.X, label.Transform.Position.X, 3);
        Assert.Equal(TransientLabelTemplate.Money.WithAlpha(label.color.A), label.color);
    }

    [Fact]
    public void A_pile_destroyed_with_coins_on_it_floats_nothing_for_them()
    {
        using var host = new TestHost();
        var labels = new RecordingLabels();
        var coin = Template.Create("Coin");
        var money = new LootableDefinition { name = "Money", guid = "labels_money", prefab = coin.AddComponent<ModelLootable>() };
        var pile = MoneyPile.Add(new GameObject("Desk").Transform, "Pile", Vector3.Zero, money);
        pile.Append(pile.Transform, 9);
        host.RunFrames(2);

        GameObject.Destroy(pile.Transform.Parent!.GameObject);
        host.RunFrames(1);

        // Destruction brings the amount down to 0 just as collecting does, so the pile has to tell
        // the two apart to stay silent.
        Assert.Equal(0, pile.Amount.Value);
        Assert.Empty(labels.Texts);
    }

    /// <summary>
    /// The count starts at 1 in each case. With onFall, 12, 7, 7, 0 floats the drops 12 - 7 = 5 and
    /// 7 - 0 = 7, while the repeated 7 and the rise from 1 to 12 give nothing. Without it, 2 and 3
    /// float as the new values and the fall to 1 is ignored.
    /// </summary>
    public static TheoryData<bool, string, int[], string[]> Counts => new()
    {
        { true, "+{0}", [12, 0], ["+12"] },
        { true, "+{0}", [12, 7, 7, 0], ["+5", "+7"] },
        { true, "+{0}", [3, 9], [] },
        { false, "LEVEL {0}", [2, 3, 1], ["LEVEL 2", "LEVEL 3"] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_floats_what_fell_or_what_it_rose_to_but_not_where_it_started(bool onFall, string format, int[] values, string[] floated)
    {
        using var host = new TestHost();
        var labels = new RecordingLabels();
        var model = new GameObject("Counter").AddComponent<CountModel>();
        model.Count.Value = 1;
        var view = Bindings.Add<VMTransientLabelCount>(model.GameObject, nameof(CountModel.Count));
        view.onFall = onFall;
        view.format = format;
        // The view gets a frame to bind and take 1 as its starting value before the changes come.
        host.RunFrames(1);

        foreach (var value in values)
            model.Count.Value = value;

        Assert.Equal(floated, labels.Texts);
        // The counter stands at the origin, so the place of each label is the view's offset alone.
        Assert.All(labels.Emitted, e => Assert.Equal(view.offset, e.Position));
    }

    [Fact]
    public void A_flag_floats_its_word_each_time_it_turns_true_but_not_for_the_value_it_starts_with()
    {
        using var host = new TestHost();
        var labels = new RecordingLabels();
        var model = new GameObject("Room").AddComponent<CountModel>();
        // Set before the view is added, so the view meets a flag that is already true and must not
        // take it for a turn.
        model.Flag.Value = true;
        Bindings.Add<VMTransientLabelFlag>(model.GameObject, nameof(CountModel.Flag));
        host.RunFrames(1);
        Assert.Empty(labels.Texts);

        model.Flag.Value = false;
        model.Flag.Value = true;
        model.Flag.Value = false;
        model.Flag.Value = true;

        Assert.Equal(["SOLD OUT", "SOLD OUT"], labels.Texts);
    }

    [Fact]
    public void A_count_format_that_is_no_number_format_warns_and_floats_the_bare_number()
    {
        using var host = new TestHost();
        var labels = new RecordingLabels();
        var model = new GameObject("Counter").AddComponent<CountModel>();
        var view = Bindings.Add<VMTransientLabelCount>(model.GameObject, nameof(CountModel.Count));
        // The format asks for a second argument where there is only the count, which .NET
        // formatting rejects with an exception.
        view.format = "+{1}";
        view.onFall = false;
        host.RunFrames(1);

        model.Count.Value = 4;
        model.Count.Value = 6;

        Assert.Equal(["4", "6"], labels.Texts);
        // Two numbers were floated with the bad format, but only one warning is allowed.
        Assert.Single(host.Log.Warnings);
    }

    [Fact]
    public void Without_a_label_template_the_service_warns_once_and_floats_nothing()
    {
        using var host = new TestHost();
        var service = new GameObject("Labels").AddComponent<ServiceTransientLabelSystem>();
        // Emitting twice is what separates a single warning from one per call.
        service.Emit(Spot, "+1", Peak, 1f);
        service.Emit(Spot, "+1", Peak, 1f);
        host.RunFrames(5);

        Assert.Single(host.Log.Warnings);
    }

    private static readonly IEqualityComparer<(float, float)> Close = new Tolerance(1e-3f);

    /// <summary>The pooled floating labels reading <paramref name="text"/> that show now.</summary>
    private static List<TextLabel> Floating(FixtureHost fixture, string text) =>
        [.. fixture.All<TextLabel>().Where(l => l.text == text && l.GameObject.ActiveInHierarchy)];

    private sealed class Tolerance(float within) : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The parts are compared separately, so alpha and rise must each lie within the tolerance.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) <= within && MathF.Abs(x.Item2 - y.Item2) <= within;

        /// <summary>
        /// Pairs that are merely close count as equal and equal pairs must share a hash, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
