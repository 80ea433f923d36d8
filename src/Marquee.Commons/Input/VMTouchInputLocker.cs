using Marquee.Core.MVVM;

namespace Marquee.Commons.Input;

/// <summary>While its flag is true it holds the joystick focus and ignores every state, so nobody else can steer.</summary>
public sealed class VMTouchInputLocker : AViewModel<bool>
{
    private Action<JoystickState>? _listener;
    private bool _locked;

    private static ServiceInputTouch? Touch => ServiceInputTouch.Container.Instance;

    protected override void OnValue(bool value)
    {
        _listener ??= Ignore;
        _locked = value;
        if (value)
            Touch?.Register(_listener);
        else
            Touch?.Release(_listener);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A locker that goes away while locked would otherwise keep the joystick from everybody for good.
        if (_locked && _listener is not null)
            Touch?.Release(_listener);
        _locked = false;
    }

    private void Ignore(JoystickState state)
    {
    }
}
