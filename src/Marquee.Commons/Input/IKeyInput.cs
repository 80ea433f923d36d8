using Marquee.Engine.Input;

namespace Marquee.Commons.Input;

/// <summary>Maps single key presses to actions; registry key of the key input service.</summary>
public interface IKeyInput
{
    /// <summary>Runs <paramref name="listener"/> when <paramref name="key"/> goes down, replacing any earlier action of the key.</summary>
    void Register(Key key, Action listener);

    /// <summary>Removes the key when <paramref name="listener"/> is its action.</summary>
    void Release(Key key, Action listener);
}
