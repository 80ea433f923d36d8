/*
 * Clones in two passes that share one map from source to clone. CloneTree first builds the whole
 * hierarchy and fills the map; only then does FieldCopier copy fields, since a field may point at
 * an object anywhere in the tree. The finished clone goes under the given parent or becomes a root
 * of the creation scene.
 */
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Templates;

/// <summary>Deep-clones object hierarchies: fresh components, copied designer fields, references inside remapped.</summary>
internal static class Instantiator
{
    public static GameObject Instantiate(GameObject original, Transform? parent)
    {
        var map = new Dictionary<GameObject, GameObject>();
        var clone = CloneTree(original, map);
        var copier = new FieldCopier(map);
        foreach (var (source, target) in map)
        {
            // Components pair up by index, which relies on CloneTree adding them in source order.
            for (var i = 0; i < source.Components.Count; i++)
                copier.Copy(source.Components[i], target.Components[i]);
        }

        // CloneTree places children only, so the root's local placement is copied here.
        var t = original.Transform;
        clone.Transform.LocalPosition = t.LocalPosition;
        clone.Transform.LocalRotation = t.LocalRotation;
        clone.Transform.LocalScale = t.LocalScale;
        if (parent is not null)
        {
            clone.Transform.SetParent(parent, false);
        }
        else
        {
            // With no engine running the scene is null: AddRoot is skipped, but the two Lifecycle
            // calls still run.
            var scene = EngineRuntime.Current?.Scenes.CreationScene;
            scene?.AddRoot(clone);
            Lifecycle.MoveToScene(clone, scene);
            Lifecycle.Refresh(clone);
        }

        return clone;
    }

    public static T Instantiate<T>(T original, Transform? parent) where T : Component
    {
        var clone = Instantiate(original.GameObject, parent);
        // The clone's counterpart sits at the same index: a source at 2 yields the clone's
        // component 2.
        var index = original.GameObject.Components.IndexOf(original);
        return (T)clone.Components[index];
    }

    private static GameObject CloneTree(GameObject source, Dictionary<GameObject, GameObject> map)
    {
        var clone = Template.Create(source.Name);
        clone.Layer = source.Layer;
        if (!source.ActiveSelf)
            clone.SetActive(false);
        map[source] = clone;
        foreach (var component in source.Components)
        {
            // Needs a public parameterless constructor on the component type; without one this
            // throws.
            var fresh = (Component)Activator.CreateInstance(component.GetType())!;
            if (fresh is Behaviour behaviour && component is Behaviour original)
                behaviour.Enabled = original.Enabled;
            fresh.Attach(clone);
            clone.Components.Add(fresh);
        }

        var t = source.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var childClone = CloneTree(child.GameObject, map);
            childClone.Transform.SetParent(clone.Transform, false);
            childClone.Transform.LocalPosition = child.LocalPosition;
            childClone.Transform.LocalRotation = child.LocalRotation;
            childClone.Transform.LocalScale = child.LocalScale;
        }

        return clone;
    }
}
