using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Core.Utils;

/// <summary>At creation, puts one randomly chosen visual variant under its object, then removes itself.</summary>
public sealed class InjectRandomPrefab : Component
{
    /// <summary>Templates to choose from, each equally likely.</summary>
    public List<GameObject> variants = [];

    protected override void Awake()
    {
        if (variants is not null && Helper.GetRandomItem(variants) is { } variant)
        {
            var child = GameObject.Instantiate(variant, Transform).Transform;
            child.LocalPosition = Vector3.Zero;
            child.LocalRotation = Quaternion.Identity;
            child.LocalScale = Vector3.One;
        }
        else
        {
            Log.Warning("InjectRandomPrefab has no variant to choose", this);
        }

        GameObject.Destroy(this);
    }
}
