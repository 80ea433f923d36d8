using Marquee.Engine.Assets;

namespace Marquee.Core.Utils;

/// <summary>An asset with a stable string identifier, the suffix of most preference keys.</summary>
public abstract class ScriptableObjectWithGuid : Asset
{
    /// <summary>Unique and stable across versions: saved progress is keyed by it.</summary>
    public string guid = string.Empty;
}
