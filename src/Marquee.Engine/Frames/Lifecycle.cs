/*
 * Moves components through creation, enabling, disabling and destruction by flipping state flags
 * and making the matching game calls. Refresh walks an object tree from the parent down and wakes,
 * enables or disables components where the active flag changes; Enable and Disable also join or
 * leave the current runtime's lists. RequestDestroy queues a live target while a frame runs, for
 * the runtime to pass to DestroyNow later, and otherwise destroys it at once. Flags are set before
 * the game call they guard, so a call that re-enters this class sees the new state, and exceptions
 * are logged so the walk goes on.
 */
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;

namespace Marquee.Engine.Frames;

/// <summary>Creation, enable, disable and destroy calls, in the order game code expects them.</summary>
internal static class Lifecycle
{
    /// <summary>Brings an object's active-in-hierarchy flag, and its subtree's, in line with its flags and scene.</summary>
    public static void Refresh(GameObject go)
    {
        var parent = go.Transform.Parent?.GameObject;
        var shouldBeActive = go.ActiveSelf && !go.IsDestroyed && go.IsLive && (parent is null || parent.ActiveInHierarchy);
        if (shouldBeActive != go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = shouldBeActive;
            var components = go.Components;
            // The flag is tested again on each turn because a component's call can switch the
            // object back; the nested Refresh has then dealt with the components, so this outer
            // walk stops.
            for (var i = 0; i < components.Count && go.ActiveInHierarchy == shouldBeActive; i++)
            {
                var component = components[i];
                if (component.IsDestroyed)
                    continue;
                if (shouldBeActive)
                {
                    if (!component.Awoken)
                        Wake(component);
                    else if (component is Behaviour { Enabled: true } behaviour)
                        Enable(behaviour);
                }
                else if (component is Behaviour { IsRunning: true } behaviour)
                {
                    Disable(behaviour);
                }

                // A component that removed itself during its own call must not make the walk skip its neighbour.
                if (i < components.Count && components[i] != component)
                    i--;
            }
        }

        var transform = go.Transform;
        // Children are visited even when this object's flag did not change, since one of them may
        // still disagree with it; the parent goes first because each child reads its flag.
        for (var i = 0; i < transform.ChildCount; i++)
            Refresh(transform.GetChild(i).GameObject);
    }

    /// <summary>The creation call, then the enable call when the component may run.</summary>
    public static void Wake(Component component)
    {
        component.Awoken = true;
        try
        {
            component.CallAwake();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, component);
        }

        // The creation call may have disabled, destroyed or deactivated the behaviour, so its
        // state is read only afterwards.
        if (component is Behaviour { Enabled: true } behaviour && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
            Enable(behaviour);
    }

    public static void Enable(Behaviour behaviour)
    {
        if (behaviour.IsRunning)
            return;
        behaviour.IsRunning = true;
        try
        {
            behaviour.CallOnEnable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, behaviour);
        }

        // The enable call may have disabled the behaviour again; its Leave has already run, so
        // joining now would list a stopped behaviour.
        if (behaviour.IsRunning)
            EngineRuntime.Current?.Join(behaviour);
    }

    public static void Disable(Behaviour behaviour)
    {
        if (!behaviour.IsRunning)
            return;
        behaviour.IsRunning = false;
        EngineRuntime.Current?.Leave(behaviour);
        try
        {
            behaviour.CallOnDisable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, behaviour);
        }
    }

    public static void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.PendingDestroy)
            return;
        var runtime = EngineRuntime.Current;
        if (runtime is { InFrame: true } && go.IsLive)
        {
            // Marks the object so that a second request in the same frame does not queue it twice.
            go.PendingDestroy = true;
            runtime.DeferDestroy(go);
        }
        else
        {
            DestroyNow(go);
        }
    }

    public static void RequestDestroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        var runtime = EngineRuntime.Current;
        // Components carry no pending mark: one requested twice is queued twice, and the second
        // DestroyNow returns at its IsDestroyed check.
        if (runtime is { InFrame: true } && component.GameObject.IsLive)
            runtime.DeferDestroy(component);
        else
            DestroyNow(component);
    }

    public static void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        var transform = go.Transform;
        if (transform.Parent is null)
            go.Scene?.RemoveRoot(go);
        // The whole tree is disabled before the first destroy call, so that call finds its
        // siblings and children already stopped. Detaching comes last, which keeps the parent link
        // in place during the calls.
        DisableTree(go);
        DestroyTree(go);
        transform.Detach();
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour behaviour)
            Disable(behaviour);
        Finish(component);
        component.GameObject.Components.Remove(component);
    }

    public static void MoveToScene(GameObject go, Scene? scene)
    {
        // Only the scene reference changes, down the subtree; active flags stay as they are until
        // Refresh runs.
        go.Scene = scene;
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            MoveToScene(transform.GetChild(i).GameObject, scene);
    }

    private static void DisableTree(GameObject go)
    {
        go.ActiveInHierarchy = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
                Disable(behaviour);
        }

        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            DisableTree(transform.GetChild(i).GameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        go.IsDestroyed = true;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            Finish(components[i]);
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            DestroyTree(transform.GetChild(i).GameObject);
    }

    private static void Finish(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.IsDestroyed = true;
        // A component that never had its creation call gets no destroy call either; it is only
        // marked.
        if (!component.Awoken)
            return;
        try
        {
            component.CallOnDestroy();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, component);
        }
    }
}
