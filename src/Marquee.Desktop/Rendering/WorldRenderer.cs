using System.Numerics;
using Marquee.Desktop.Art;
using Marquee.Desktop.Typography;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Rendering;
using Raylib_cs;
using Camera = Marquee.Engine.Rendering.Camera;
using Material = Marquee.Engine.Rendering.Material;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through <see cref="Camera.Main"/>: mesh renderers batched by mesh and look, soft blob
/// shadows under shadow casters, world sprites, line ribbons and text labels.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>Named material float: a radial cut in degrees, clockwise from the top.</summary>
    public const string ArcProperty = "_Arc1";

    /// <summary>Named material float: how far grass leans away from the characters in the shader globals.</summary>
    public const string BendProperty = "_Bend";

    private const float NoArc = -1f;
    private const float ShadowAlpha = 0.38f;
    private const float ShadowFadeHeight = 6f;
    private const float ShadowLift = 0.015f;
    private const float ShadowSpread = 1.15f;

    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.4f, -1f, -0.3f));

    private readonly AtlasTexture _atlas;
    private readonly WorldShader _shader;
    private readonly MeshLibrary _meshes = new();
    private readonly MeshBatcher _batcher = new();
    private readonly LabelDrawer _labels;
    private readonly LineDrawer _lines;
    private readonly HashSet<string> _unknownTextures = new(StringComparer.Ordinal);
    private readonly Vector4 _blobUv;

    public WorldRenderer(AtlasTexture atlas, FontSet fonts)
    {
        _atlas = atlas;
        _shader = new WorldShader(atlas.Texture);
        if (!_shader.IsReady)
            Log.Error("the world shader did not compile; the scene will not be drawn");
        _labels = new LabelDrawer(fonts, atlas);
        _lines = new LineDrawer(atlas);
        _blobUv = atlas.Atlas.TryGet(IconNames.Blob, out var blob) ? blob.Uv : atlas.Atlas.WhiteUv;
    }

    /// <summary>Instanced draw calls of the last frame.</summary>
    public int DrawCalls => _batcher.DrawCalls;

    public void Draw(SceneWalker scene, int width, int height)
    {
        var camera = Camera.Main;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            Raylib.ClearBackground(RaylibColors.ToRaylib(Engine.Rendering.Color.Black));
            return;
        }

        Raylib.ClearBackground(RaylibColors.ToRaylib(camera.clearColor));
        var t = camera.Transform;
        var eye = t.Position;
        var view = new Camera3D(Axes.ToRaylib(eye), Axes.ToRaylib(eye + t.Forward), Axes.ToRaylib(t.Up), camera.fieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        var near = Math.Max(0.01f, camera.nearClip);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.fieldOfView * MathX.Deg2Rad, width / (float)Math.Max(1, height), near, Math.Max(near + 1f, camera.farClip)));
        SetLight(eye);
        _batcher.Clear();
        AddMeshes(scene.Meshes);
        AddSprites(scene.Sprites, t.Rotation);
        if (_shader.IsReady)
            _batcher.DrawOpaque(_shader);
        _lines.Draw(scene.Lines, eye);
        if (_shader.IsReady)
            _batcher.DrawTransparent(_shader);
        _labels.Draw(scene.Labels, camera);
        Raylib.EndMode3D();
    }

    private void SetLight(Vector3 eye)
    {
        var light = Light.Main;
        var direction = light is { IsActiveAndEnabled: true } ? Axes.ToRaylib(light.Transform.Forward) : DefaultLight;
        var color = light is null ? new Vector3(0.95f, 0.9f, 0.82f) : new Vector3(light.color.R, light.color.G, light.color.B) * light.intensity;
        var ambient = light is null ? new Vector3(0.38f, 0.32f, 0.4f) : new Vector3(light.ambient.R, light.ambient.G, light.ambient.B);
        _shader.SetFrame(Axes.ToRaylib(eye), direction, color, ambient);
    }

    private void AddMeshes(List<MeshRenderer> renderers)
    {
        var plane = _meshes.Primitive(PrimitiveMesh.Plane, out var planeId);
        var shadowKey = new BatchKey(planeId, _blobUv, true, NoArc, 0f, true, int.MinValue);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.DrawnMaterial;
            int id;
            var gpu = r.mesh is { } custom ? _meshes.Custom(custom, r, out id) : _meshes.Primitive(r.primitive, out id);
            if (gpu is null || material.color.A <= 0f)
                continue;
            var transform = r.Transform;
            var tint = new Vector4(material.color.R, material.color.G, material.color.B, material.color.A);
            var key = new BatchKey(id, UvOf(material.texture, r), material.unlit, Arc(material), material.GetFloat(BendProperty), tint.W < 0.999f, 0);
            _batcher.Add(key, gpu, Axes.ToRaylib(transform.LocalToWorld), tint);
            if (r.castShadow)
                AddShadow(transform.Position, transform.LossyScale, plane, shadowKey);
        }
    }

    private void AddShadow(Vector3 position, Vector3 scale, GpuMesh plane, in BatchKey key)
    {
        var fade = 1f - Math.Clamp(position.Y / ShadowFadeHeight, 0f, 1f);
        if (fade <= 0f)
            return;
        var footprint = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * ShadowSpread;
        var placement = Matrix4x4.CreateScale(footprint, 1f, footprint) * Matrix4x4.CreateTranslation(position.X, ShadowLift, position.Z);
        _batcher.Add(key, plane, Axes.ToRaylib(placement), new Vector4(0.12f, 0.06f, 0.1f, ShadowAlpha * fade));
    }

    private void AddSprites(List<SpriteRenderer> sprites, Quaternion cameraRotation)
    {
        var quad = _meshes.Primitive(PrimitiveMesh.Quad, out var quadId);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (string.IsNullOrEmpty(s.sprite))
                continue;
            var material = s.DrawnMaterial;
            var tint = s.color * material.color;
            if (tint.A <= 0f)
                continue;
            var t = s.Transform;
            Matrix4x4 placement;
            if (s.billboard)
            {
                var scale = t.LossyScale;
                placement = Matrix4x4.CreateScale(s.size.X * scale.X, s.size.Y * scale.Y, 1f) * Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(t.Position);
            }
            else
            {
                placement = Matrix4x4.CreateScale(s.size.X, s.size.Y, 1f) * t.LocalToWorld;
            }

            var key = new BatchKey(quadId, UvOf(s.sprite, s), material.unlit, Arc(material), 0f, true, s.sortingOrder);
            _batcher.Add(key, quad, Axes.ToRaylib(placement), new Vector4(tint.R, tint.G, tint.B, tint.A));
        }
    }

    private static float Arc(Material material) => material.HasFloat(ArcProperty) ? Math.Clamp(material.GetFloat(ArcProperty), 0f, 360f) : NoArc;

    private Vector4 UvOf(string? texture, object owner)
    {
        if (string.IsNullOrEmpty(texture))
            return _atlas.Atlas.WhiteUv;
        if (_atlas.Atlas.TryGet(texture, out var sprite))
            return sprite.Uv;
        if (_unknownTextures.Add(texture))
            Log.Warning($"no sprite named '{texture}' in the icon atlas", owner);
        return _atlas.Atlas.WhiteUv;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
