namespace Marquee.Commons.Input;

/// <summary>A component on an object with a collider that reacts when the player taps the object.</summary>
public interface IClickable
{
    void OnClick();
}
