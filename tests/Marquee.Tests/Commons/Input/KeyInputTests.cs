/*
 * Checks the key service against simulated key states: which registered action runs, how often,
 * and how registrations are taken back. Tests post key changes to the host and then run frames,
 * because an action runs only when a frame reads the keys. The last test runs no frame and works
 * on the listener table directly.
 */
using Marquee.Commons.Input;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Input;

public sealed class KeyInputTests
{
    [Fact]
    public void Keys_going_down_in_one_frame_run_only_the_first_registered_action()
    {
        using var host = new TestHost();
        var keys = new GameObject("Keys").AddComponent<ServiceInputKey>();
        var ran = new List<string>();
        IKeyInput service = ServiceInputKey.Container.Instance!;
        service.Register(Key.Space, () => ran.Add("space"));
        service.Register(Key.Enter, () => ran.Add("enter"));

        // Enter goes down before Space here, yet Space wins because it was registered first.
        host.Post(() =>
        {
            host.Runtime.Input.SetKey(Key.Enter, true);
            host.Runtime.Input.SetKey(Key.Space, true);
        });
        // Three frames with the key held add one "space". The second entry needs the key up for a
        // frame and then down again.
        host.RunFrames(3);
        host.Post(() => host.Runtime.Input.SetKey(Key.Space, false));
        host.RunFrames(1);
        host.Post(() => host.Runtime.Input.SetKey(Key.Space, true));
        host.RunFrames(1);

        Assert.Same(keys, service);
        Assert.Equal(["space", "space"], ran);
    }

    [Fact]
    public void A_key_tapped_and_let_go_between_two_frames_still_runs_its_action_once()
    {
        using var host = new TestHost();
        _ = new GameObject("Keys").AddComponent<ServiceInputKey>();
        var ran = 0;
        ServiceInputKey.Container.Instance!.Register(Key.Enter, () => ran++);

        // The device saw the key go down and up again before the frame read it: it is not held, but it was pressed.
        host.Post(() => host.Runtime.Input.Press(Key.Enter));
        host.RunFrames(3);

        Assert.Equal(1, ran);
        Assert.False(host.Runtime.Input.GetKey(Key.Enter));
    }

    [Fact]
    public void Release_removes_only_the_registered_action_and_an_unknown_key_is_an_error()
    {
        using var host = new TestHost();
        var keys = new GameObject("Keys").AddComponent<ServiceInputKey>();
        // The two lambdas are separate methods, so their delegates are unequal and Release can
        // tell them apart.
        Action first = () => { };
        Action second = () => { };
        keys.Register(Key.Tab, first);
        keys.Register(Key.Tab, second);

        keys.Release(Key.Tab, first);
        Assert.Same(second, keys.Listeners[Key.Tab]);
        // Taking the last action away also drops the key's entry, which is why a further Release
        // throws.
        keys.Release(Key.Tab, second);
        Assert.Empty(keys.Listeners);
        Assert.Throws<KeyNotFoundException>(() => keys.Release(Key.Tab, second));
    }
}
