/*
 * Tests the bindings that change a renderer's mesh, material and colour. The main rule is that a
 * tint lands on the renderer's own copy, read through DrawnMaterial, while the shared material
 * keeps its colour. Renderer builds each object switched off, so that a test can add and set up
 * bindings before it switches the object on.
 */
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Core.MVVM.ViewModels;

public sealed class MeshBindingTests
{
    /// <summary>
    /// Both renderers start from one material. If the tint were written to that material, the
    /// second renderer would turn red as well.
    /// </summary>
    [Fact]
    public void VMMeshColor_tints_only_this_renderers_own_copy_of_the_material()
    {
        using var host = new TestHost();
        var shared = new Material(Color.White);
        var model = BindingModel.Create();
        var tinted = Renderer(model, "Tinted", shared);
        tinted.GameObject.AddComponent<VMMeshColor>().property = nameof(BindingModel.Tint);
        var other = Renderer(model, "Other", shared);
        var red = new Color(1, 0, 0);
        tinted.GameObject.SetActive(true);
        other.GameObject.SetActive(true);

        host.RunFrames(1);
        model.Tint.Value = red;

        Assert.Equal(red, tinted.DrawnMaterial.color);
        Assert.Equal(Color.White, shared.color);
        Assert.Equal(Color.White, other.DrawnMaterial.color);
    }

    [Fact]
    public void VMMeshColor_with_a_material_number_the_renderer_lacks_warns_and_changes_nothing()
    {
        using var host = new TestHost();
        var model = BindingModel.Create();
        var renderer = Renderer(model, "Lamp", new Material(Color.White));
        var binding = renderer.GameObject.AddComponent<VMMeshColor>();
        binding.property = nameof(BindingModel.Tint);
        // The renderer has one material, number 0, so 1 is just past the end.
        binding.matIndex = 1;
        renderer.GameObject.SetActive(true);

        host.RunFrames(1);
        model.Tint.Value = Color.Black;

        Assert.Equal(Color.White, renderer.DrawnMaterial.color);
        // The first frame and the later change together may log one warning, and nothing else may
        // warn either.
        Assert.Single(host.Log.Warnings);
    }

    /// <summary>
    /// The order of changes matters: the tint comes after the new material, so it has to colour a
    /// copy of gold and leave gold itself alone.
    /// </summary>
    [Fact]
    public void VMMesh_and_VMMeshMaterial_swap_what_the_renderer_draws_without_touching_the_assets()
    {
        using var host = new TestHost();
        var model = new GameObject("Poster").AddComponent<MeshModel>();
        var renderer = Renderer(model, "Frame", new Material(Color.White));
        renderer.GameObject.AddComponent<VMMesh>().property = nameof(MeshModel.Shape);
        renderer.GameObject.AddComponent<VMMeshMaterial>().property = nameof(MeshModel.Look);
        var tint = renderer.GameObject.AddComponent<VMMeshColor>();
        tint.property = nameof(MeshModel.Tint);
        renderer.GameObject.SetActive(true);
        var mesh = new Mesh();
        var gold = new Material(Color.Hex("#FFC83D"));

        host.RunFrames(1);
        model.Shape.Value = mesh;
        model.Look.Value = gold;
        Assert.Same(mesh, renderer.mesh);
        // The model's Tint is still white here, so the drawn colour must come from the newly
        // assigned material.
        Assert.Equal(gold.color, renderer.DrawnMaterial.color);

        model.Tint.Value = Color.Black;
        Assert.Equal(Color.Black, renderer.DrawnMaterial.color);
        Assert.Equal(Color.Hex("#FFC83D"), gold.color);
    }

    /// <summary>
    /// The object hangs under the model's transform and stays inactive until the caller has added
    /// its bindings.
    /// </summary>
    private static MeshRenderer Renderer(Component model, string name, Material shared)
    {
        var go = new GameObject(name, model.Transform);
        go.SetActive(false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        return renderer;
    }

    /// <summary>
    /// Offers mesh and material values for the bindings to find by property name. Tint starts
    /// white, so binding it leaves a white material looking the same.
    /// </summary>
    private sealed class MeshModel : ModelBehaviour
    {
        public ObservableData<Mesh> Shape { get; } = new();

        public ObservableData<Material> Look { get; } = new();

        public ObservableData<Color> Tint { get; } = new(Color.White);
    }
}
