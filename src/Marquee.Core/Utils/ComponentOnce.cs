using System.Globalization;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Core.Utils;

/// <summary>
/// A component that its owner needs beside it: looked up on first use and kept, a missing one included. A missing one
/// is a scene mistake, warned about once, and not looked for again every frame. Held in a field that is not read-only.
/// </summary>
public struct ComponentOnce<T> where T : Component
{
    private T? _component;
    private bool _lookedUp;

    /// <summary>The <typeparamref name="T"/> on the owner's own object; <paramref name="missing"/> is the warning, "{0}" in it the owner's type name.</summary>
    public T? Get(Component owner, string missing)
    {
        if (_lookedUp)
            return _component;
        _lookedUp = true;
        _component = owner.GetComponent<T>();
        Warn(owner, missing);
        return _component;
    }

    /// <summary>The first <typeparamref name="T"/> on the owner's object or below it, inactive ones included; otherwise as <see cref="Get"/>.</summary>
    public T? InChildren(Component owner, string missing)
    {
        if (_lookedUp)
            return _component;
        _lookedUp = true;
        _component = owner.GetComponentInChildren<T>(includeInactive: true);
        Warn(owner, missing);
        return _component;
    }

    private readonly void Warn(Component owner, string missing)
    {
        if (_component is null)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, missing, owner.GetType().Name), owner);
    }
}
