using Marquee.Commons.Navigation.Surface;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The two faces of a building that follows a progression node: its footprint while it is not built, and everything
/// it is (walls, zones, staff) from level 1 on. Both switch by bindings on the building's node level.
/// </summary>
public static class BuildStages
{
    /// <summary>The building's level, as every progression building publishes it.</summary>
    public const string NodeLevel = "NodeLevel";

    /// <summary>The signal of each upgrade, fired while the level is still the old one.</summary>
    public const string NodeUpgraded = "NodeUpgraded";

    /// <summary>The child shown from level 1 on; walls under it re-bake the floor when they appear.</summary>
    public static Transform Built(Transform root)
    {
        var built = new GameObject("Built", root);

        // The bounce subscribes first: the level binding below hides an unbuilt building before its other bindings start.
        Bindings.Add<VMTweenBounce>(built, NodeUpgraded);
        var binding = Bindings.Add<VMActiveInt>(built, NodeLevel);
        binding.mode = ComparsionMode.Min;
        binding.condition = 1;
        built.AddComponent<ComponentNavRebake>();
        return built.Transform;
    }

    /// <summary>The child shown while the building is not built yet: its footprint on the floor.</summary>
    public static Transform Blueprint(Transform root)
    {
        var blueprint = new GameObject("Blueprint", root);
        Bindings.Add<VMActiveInt>(blueprint, NodeLevel).condition = 0;
        return blueprint.Transform;
    }
}
