using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>Chooses the layers the camera on its object draws by the bound flag.</summary>
public sealed class VMCameraLayerMask : AViewModel<bool>
{
    /// <summary>Layers drawn while the flag is true, one bit per layer.</summary>
    public int onTrue = Camera.AllLayers;

    /// <summary>Layers drawn while the flag is false, one bit per layer.</summary>
    public int onFalse = Camera.AllLayers;

    private ComponentRef<Camera> _cam;

    protected override void OnValue(bool value)
    {
        if (_cam.Get(this) is { } cam)
            cam.cullingMask = value ? onTrue : onFalse;
    }
}
