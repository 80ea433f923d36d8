using Marquee.Core.MVVM;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Camera;

/// <summary>Keeps the camera state on its object focused while its flag is true.</summary>
public sealed class VMFocusCameraState : AViewModel<bool>
{
    private CameraState? _state;

    private CameraState? State
    {
        get
        {
            if (_state is null && (_state = GetComponent<CameraState>()) is null)
                Log.Warning("VMFocusCameraState has no CameraState on its object", this);
            return _state;
        }
    }

    protected override void OnValue(bool value)
    {
        if (value)
            State?.Focus();
        else
            State?.Forget();
    }
}
