using Marquee.Engine.Frames;
using Marquee.Engine.Particles;

namespace Marquee.Tests.Core.MVVM.ViewModels;

/// <summary>Effect templates for the bindings that play one-shots, and a look at what their pools hold.</summary>
internal static class Effects
{
    public static ParticleSystem Template(string name, float duration = 0.5f)
    {
        var fx = Marquee.Engine.Templates.Template.Create(name).AddComponent<ParticleSystem>();
        fx.duration = duration;
        fx.playOnAwake = false;
        return fx;
    }

    /// <summary>The pooled instances of the template named <paramref name="name"/> that are out and playing.</summary>
    public static List<ParticleSystem> Playing(string name)
    {
        var playing = new List<ParticleSystem>();
        var holder = EngineRuntime.Require().Scenes.ActiveScene.FindRoot($"PrefabPool<{name}>");
        if (holder is null)
            return playing;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var child = holder.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<ParticleSystem>() is { IsPlaying: true } fx)
                playing.Add(fx);
        }

        return playing;
    }
}
