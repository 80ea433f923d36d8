namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>
/// Fires the bound signal once, in its first update, when every model of the scene has had its first frame and
/// listens: a window that should greet the player (a showcase, a menu opened by the level) opens with its scene.
/// </summary>
public sealed class VMInvokeOnStart : AViewModel
{
    // The signal is fired rather than listened to.
    protected override void Start()
    {
    }

    protected override void Update()
    {
        Enabled = false;
        Observable?.Invoke();
    }
}
