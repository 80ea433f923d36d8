using Marquee.Engine.Input;
using Marquee.Engine.Objects;

namespace Marquee.Core.Utils;

/// <summary>Removes its object as soon as any key or button is held, e.g. a "press any key" hint.</summary>
public sealed class DestroyOnAnyKey : Behaviour
{
    protected override void Update()
    {
        if (Input.AnyKey)
            GameObject.Destroy(GameObject);
    }
}
