/*
 * Checks what one engine host leaves behind for the next: located services, the random sequence
 * and the captured log. The tests create hosts directly and read the static Locator, Rng and Log,
 * so results depend on the order in which hosts are created and disposed.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Engine.Logging;
using Marquee.Engine.Randomness;

namespace Marquee.Tests.Core.Hosting;

public sealed class EngineHostTests
{
    [Fact]
    public void A_new_host_finds_no_service_of_the_game_before_it_and_replays_the_same_numbers_for_the_same_seed()
    {
        float first;
        using (new EngineHost(new HostSettings { Seed = 7 }))
        {
            Locator.Single<Keyed>().Attach(new Keyed());
            first = Rng.Value();
        }

        using var host = new EngineHost(new HostSettings { Seed = 7 });

        Assert.Null(Locator.Resolve<Keyed>());
        Assert.Equal(first, Rng.Value());
    }

    [Fact]
    public void A_host_without_a_seed_goes_on_with_the_sequence_where_the_game_before_it_left_it()
    {
        using (new EngineHost(new HostSettings { Seed = 7 }))
            Rng.Value();
        // A separate generator with seed 7, advanced by one draw like the first host, predicts the
        // second number of that sequence.
        var next = new RandomGenerator(7);
        next.Value();

        using var restarted = new EngineHost(new HostSettings { Seed = null });

        Assert.Equal(next.Value(), Rng.Value());
    }

    [Fact]
    public void A_captured_log_keeps_the_lines_of_its_host_until_the_host_is_disposed()
    {
        var host = new EngineHost(new HostSettings { CaptureLog = true });
        Log.Warning("inside");
        host.Dispose();
        Log.Warning("after");

        // Entries is read after Dispose, so the captured lines must outlive their host.
        Assert.Equal(["inside"], host.Log!.Entries.Select(e => e.Message));
        Assert.Null(new EngineHost().Log);
    }

    private sealed class Keyed;
}
