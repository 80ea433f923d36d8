using Marquee.Engine.Frames;

namespace Marquee.Engine.Objects;

/// <summary>A component that can be switched on and off and takes part in the frame.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy)
                return;
            if (value)
                Lifecycle.Enable(this);
            else
                Lifecycle.Disable(this);
        }
    }

    /// <summary>True while enabled on an object active in a live scene.</summary>
    public bool IsActiveAndEnabled => _enabled && Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Started { get; set; }

    internal bool IsRunning { get; set; }

    /// <summary>Frame in which it was enabled for the first time; its first-frame call waits for a later frame.</summary>
    internal int JoinFrame { get; set; } = -1;

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int FixedUpdateSlot { get; set; } = -1;

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallOnDisable() => OnDisable();

    /// <summary>When enabled (after creation, and every time it is switched back on).</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>On its first frame, before its first update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Once per frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>After each frame's movement.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Once per physics step (50 a second).</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>When disabled, deactivated or destroyed.</summary>
    protected virtual void OnDisable()
    {
    }
}
