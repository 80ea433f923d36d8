using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;

namespace Marquee.Commons.FollowerSystem;

/// <summary>A kind of follower: its template, whose pool every follower of the kind comes from and goes back to.</summary>
public sealed class FollowerDefinition : ScriptableObjectWithGuid
{
    /// <summary>The follower's object template.</summary>
    public ModelFollower? template;

    private bool _warned;

    /// <summary>A follower from the template's pool, built for this kind; null (with one warning) without a template.</summary>
    public ModelFollower? Spawn()
    {
        if (template is null)
        {
            if (!_warned)
                Log.Warning($"Follower kind {this} has no template: no follower appears");
            _warned = true;
            return null;
        }

        var follower = template.SpawnPoolable();
        follower.Build(this);
        return follower;
    }

    /// <summary>Gives a follower of this kind back to the template's pool.</summary>
    public void Remove(ModelFollower instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (template is not null && !instance.IsDestroyed && !instance.GameObject.IsDestroyed)
            template.RemovePoolable(instance);
    }
}
