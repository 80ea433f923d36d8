/*
 * Checks that DestroyOnAnyKey removes its object when a key, a gamepad button or the pointer is
 * held, and leaves it when nothing is.
 */
using Marquee.Core.Utils;
using Marquee.Engine.Frames;
using Marquee.Engine.Input;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Core.Utils;

public sealed class DestroyOnAnyKeyTests : CoreTest
{
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(Key.Space, false, true)]
    [InlineData(Key.GamepadButton, false, true)]
    [InlineData(null, true, true)]
    public void The_object_goes_once_any_key_or_button_is_held(Key? key, bool pointer, bool destroyed)
    {
        var hint = new GameObject("Hint");
        hint.AddComponent<DestroyOnAnyKey>();
        Runtime.Step();

        // Input is set from within the Input phase, so it is held during the same frame that the
        // next step runs.
        Runtime.AddSystem(FramePhase.Input, () =>
        {
            if (key is { } held)
                Runtime.Input.SetKey(held, true);
            Runtime.Input.PointerHeld = pointer;
        });
        Runtime.Step();

        Assert.Equal(destroyed, hint.IsDestroyed);
    }
}
