using Marquee.Engine.Objects;

namespace Marquee.Commons.Navigation.Surface;

/// <summary>
/// On a part that appears or goes with its building's level and carries wall colliders: asks the level's floor to be
/// baked again when it does, so walkers route around the new walls.
/// </summary>
public sealed class ComponentNavRebake : Behaviour
{
    private bool _seen;

    private static INMSurfaceWrapper? Surface => ServiceNMSurfaceWrapper.Container.Instance;

    // The first enable is the scene's own: the floor's first bake already sees these walls.
    protected override void OnEnable()
    {
        if (_seen)
            Surface?.SetDirty();
        _seen = true;
    }

    protected override void OnDisable() => Surface?.SetDirty();
}
