using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;
using Marquee.Engine.Scenes;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Finds what to draw each frame by walking the live scenes (the persistent one, then the active one) in
/// hierarchy order, skipping inactive branches. The lists are reused, so a frame allocates nothing.
/// </summary>
internal sealed class SceneWalker
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _components = [];

    public List<MeshRenderer> Meshes { get; } = [];

    public List<SpriteRenderer> Sprites { get; } = [];

    public List<TextLabel> Labels { get; } = [];

    /// <summary>Objects the world's labels keep off on screen.</summary>
    public List<ScreenKeepClear> KeepClear { get; } = [];

    public List<LineRenderer> Lines { get; } = [];

    public List<ParticleSystem> Particles { get; } = [];

    /// <summary>Components of other kinds, for drawers that look for them (the UI, particles).</summary>
    public List<Component> Others { get; } = [];

    public void Collect(EngineRuntime runtime)
    {
        Meshes.Clear();
        Sprites.Clear();
        Labels.Clear();
        KeepClear.Clear();
        Lines.Clear();
        Particles.Clear();
        Others.Clear();
        Walk(runtime.Scenes.PersistentScene);
        Walk(runtime.Scenes.ActiveScene);
    }

    private void Walk(Scene scene)
    {
        _roots.Clear();
        scene.GetRootGameObjects(_roots);
        var count = _roots.Count;
        for (var i = 0; i < count; i++)
            Visit(_roots[i]);
    }

    private void Visit(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return;
        _components.Clear();
        go.GetComponents(_components);
        for (var i = 0; i < _components.Count; i++)
            Sort(_components[i]);
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i).GameObject);
    }

    private void Sort(Component component)
    {
        if (component is Behaviour { IsActiveAndEnabled: false })
            return;
        switch (component)
        {
            case MeshRenderer mesh: Meshes.Add(mesh); break;
            case SpriteRenderer sprite: Sprites.Add(sprite); break;
            case TextLabel label: Labels.Add(label); break;
            case ScreenKeepClear mark: KeepClear.Add(mark); break;
            case LineRenderer line: Lines.Add(line); break;
            case ParticleSystem particles: Particles.Add(particles); break;
            default: Others.Add(component); break;
        }
    }
}
