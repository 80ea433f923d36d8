namespace Marquee.Engine.Assets;

/// <summary>Designer data made by the content catalog at start-up and kept for the whole process.</summary>
public abstract class Asset
{
    /// <summary>A name for logs and the debug console.</summary>
    public string name = string.Empty;

    public bool IsLoaded { get; private set; }

    /// <summary>Gives the asset its enable call, once.</summary>
    public void Load()
    {
        if (IsLoaded)
            return;
        IsLoaded = true;
        OnEnable();
    }

    /// <summary>When the asset is loaded.</summary>
    protected virtual void OnEnable()
    {
    }

    public override string ToString() => string.IsNullOrEmpty(name) ? GetType().Name : name;
}
