using System.Numerics;
using Marquee.Desktop.Art;
using Marquee.Desktop.Labels;
using Marquee.Desktop.Typography;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;
using Raylib_cs;
using Camera = Marquee.Engine.Rendering.Camera;
using Material = Marquee.Engine.Rendering.Material;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through <see cref="Camera.Main"/>: mesh renderers batched by look, soft blob shadows
/// under shadow casters, world sprites, particles, line ribbons and text labels.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>Named material float: a radial cut in degrees, clockwise from the top.</summary>
    public const string ArcProperty = "_Arc1";

    /// <summary>Named material float: how far grass leans away from the characters in the shader globals.</summary>
    public const string BendProperty = GrassMaterial.Bend;

    /// <summary>How near a character must come before grass leans, when the material does not say.</summary>
    private const float DefaultBendRadius = 1f;

    private const float NoArc = -1f;

    /// <summary>Particles draw over world sprites (sparkles over icons).</summary>
    private const int ParticleSortOrder = 1000;

    /// <summary>Round shapes smaller than this on screen (radius in pixels) are drawn with the fewest facets.</summary>
    private const float CoarseBelowPixels = 20f;

    /// <summary>Round shapes smaller than this on screen (radius in pixels) are drawn with fewer facets.</summary>
    private const float MediumBelowPixels = 36f;
    private const float ShadowAlpha = 0.38f;
    private const float ShadowFadeHeight = 6f;
    private const float ShadowLift = 0.015f;
    private const float ShadowSpread = 1.15f;

    private static readonly Engine.Rendering.Color ShadowColor = new(0.12f, 0.06f, 0.1f);

    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.4f, -1f, -0.3f));

    private readonly AtlasTexture _atlas;
    private readonly WorldShaders _shaders;
    private readonly MeshLibrary _meshes = new();
    private readonly SurfaceBatcher _batcher = new();
    private readonly GrassReach _grass = new();
    private readonly LabelDrawer _labels;
    private readonly WorldLabelLayout _labelLayout;
    private readonly HudKeepOut _hud = new();
    private readonly LineDrawer _lines;
    private readonly HashSet<string> _unknownTextures = new(StringComparer.Ordinal);
    private readonly Vector4 _discUv;
    private ViewVolume _view;

    /// <summary>What the camera saw at the last drawing; null before the first one, or without a camera.</summary>
    public ViewVolume? LastView { get; private set; }

    /// <summary>The world's surfaces drawn so far.</summary>
    public GeometryCounts Counts => _batcher.Counts;

    public WorldRenderer(AtlasTexture atlas, FontSet fonts)
    {
        _atlas = atlas;
        _shaders = new WorldShaders(atlas.Texture);
        _labels = new LabelDrawer(fonts, atlas);
        _labelLayout = new WorldLabelLayout(fonts);
        _lines = new LineDrawer(atlas);
        _discUv = atlas.Atlas.TryGet(IconNames.Circle, out var disc) ? disc.Uv : atlas.Atlas.WhiteUv;
    }

    /// <summary>The labels shown in the last frame, and how many of them clash with another, the HUD or the player.</summary>
    public (int Shown, int Clashes) LabelCount() => LabelCheck.Count(_labelLayout.Boxes, _labelLayout.KeepOut);

    /// <param name="shake">Added to the camera's position (the camera shake that stands in for vibration).</param>
    public void Draw(SceneWalker scene, int width, int height, Vector3 shake)
    {
        var camera = Camera.Main;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            LastView = null;
            Raylib.ClearBackground(RaylibColors.ToRaylib(Engine.Rendering.Color.Black));
            _shaders.PrepareOne();
            _batcher.PrepareOne();
            return;
        }

        Raylib.ClearBackground(RaylibColors.ToRaylib(camera.clearColor));
        var t = camera.Transform;
        var eye = t.Position + shake;
        var view = new Camera3D(Axes.ToRaylib(eye), Axes.ToRaylib(eye + t.Forward), Axes.ToRaylib(t.Up), camera.fieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        var near = Math.Max(0.01f, camera.nearClip);
        var far = Math.Max(near + 1f, camera.farClip);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.fieldOfView * MathX.Deg2Rad, width / (float)Math.Max(1, height), near, far));
        _view = new ViewVolume(eye, t.Rotation, camera.fieldOfView, width, height, near, far);
        LastView = _view;
        SetLight(eye);
        _batcher.Clear();
        _batcher.Eye = Axes.ToRaylib(eye);
        AddMeshes(scene.Meshes);
        AddSprites(scene.Sprites, t.Rotation);
        AddParticles(scene.Particles, t.Rotation);
        _batcher.DrawOpaque(_shaders);
        _lines.Draw(scene.Lines, eye);
        _batcher.DrawTransparent(_shaders);
        var labelView = new LabelView(eye, t.Rotation, camera.fieldOfView, new Vector2(width, height), near);
        _labels.DrawFlat(scene.Labels, labelView);
        Raylib.EndMode3D();
        _batcher.Counts.FrameDrawn();

        // Labels facing the camera are laid out on screen, clear of each other, the HUD and the player.
        _hud.Collect(width, height);
        _labelLayout.Layout(scene.Labels, labelView, _hud.Rects, scene.KeepClear);
        _labels.DrawScreen(_labelLayout.Boxes);
    }

    private void SetLight(Vector3 eye)
    {
        var light = Light.Main;
        var direction = light is { IsActiveAndEnabled: true } ? Axes.ToRaylib(light.Transform.Forward) : DefaultLight;
        var color = light is null ? new Vector3(0.95f, 0.9f, 0.82f) : new Vector3(light.color.R, light.color.G, light.color.B) * light.intensity;
        var ambient = light is null ? new Vector3(0.38f, 0.32f, 0.4f) : new Vector3(light.ambient.R, light.ambient.G, light.ambient.B);
        _shaders.SetFrame(Axes.ToRaylib(eye), direction, color, ambient);
        _batcher.Light = new FaceLight(direction, color, ambient);
    }

    private void AddMeshes(List<MeshRenderer> renderers)
    {
        var plane = _meshes.Primitive(PrimitiveMesh.Plane);
        var shadowKey = new BatchKey(false, true, NoArc, 0f, true, false, int.MinValue, Blob: true);
        var white = _atlas.Atlas.WhiteUv;
        _grass.Refresh();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.DrawnMaterial;
            var custom = r.mesh;
            if (material.color.A <= 0f)
                continue;
            var transform = r.Transform;
            var scale = transform.LossyScale;
            var reach = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var data = custom is null ? _meshes.Primitive(r.primitive) : _meshes.Custom(custom, r);
            if (data is null || !_view.Sees(transform.Position, reach * data.Radius, out var pixels))
                continue;
            var uv = UvOf(material.texture, r);
            var arc = Arc(material);
            // Radial cuts read the shape's own texture coordinates, so only uncut plain shapes share corners.
            if (custom is null)
                data = _meshes.Primitive(r.primitive, DetailFor(pixels), uv == white && arc < 0f);
            var twoSided = custom is not null || r.primitive is PrimitiveMesh.Plane or PrimitiveMesh.Quad;
            var bend = material.GetFloat(BendProperty);
            var bendRadius = bend > 0f ? material.GetFloat(GrassMaterial.BendRadius, DefaultBendRadius) : 0f;
            if (bend > 0f && !_grass.Reaches(transform.Position, bendRadius + (reach * data.Radius)))
                bend = bendRadius = 0f;
            var key = new BatchKey(uv != white, material.unlit, arc, bend, material.color.A < 0.999f, twoSided, 0, BendRadius: bendRadius);
            _batcher.Add(key, data, Axes.ToRaylib(transform.LocalToWorld), uv, RaylibColors.ToRaylib(material.color));
            if (r.castShadow)
                AddShadow(transform.Position, scale, plane, shadowKey);
        }
    }

    private void AddShadow(Vector3 position, Vector3 scale, MeshData plane, in BatchKey key)
    {
        var fade = 1f - Math.Clamp(position.Y / ShadowFadeHeight, 0f, 1f);
        if (fade <= 0f)
            return;
        var footprint = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * ShadowSpread;
        var placement = Matrix4x4.CreateScale(footprint, 1f, footprint) * Matrix4x4.CreateTranslation(position.X, ShadowLift, position.Z);
        _batcher.Add(key, plane, Axes.ToRaylib(placement), _atlas.Atlas.WhiteUv, RaylibColors.ToRaylib(ShadowColor, ShadowAlpha * fade));
    }

    private void AddSprites(List<SpriteRenderer> sprites, Quaternion cameraRotation)
    {
        var quad = _meshes.Primitive(PrimitiveMesh.Quad);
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

            var key = new BatchKey(true, material.unlit, Arc(material), 0f, true, true, s.sortingOrder);
            _batcher.Add(key, quad, Axes.ToRaylib(placement), UvOf(s.sprite, s), RaylibColors.ToRaylib(tint));
        }
    }

    /// <summary>Each live particle as a soft round spot turned to the camera, drawn over the scene's sprites.</summary>
    private void AddParticles(List<ParticleSystem> systems, Quaternion cameraRotation)
    {
        var quad = _meshes.Primitive(PrimitiveMesh.Quad);
        var key = new BatchKey(true, true, NoArc, 0f, true, true, ParticleSortOrder);
        var facing = Matrix4x4.CreateFromQuaternion(cameraRotation);
        for (var i = 0; i < systems.Count; i++)
        {
            var particles = systems[i].Particles;
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var particle = ref particles[p];
                if (particle.Color.A <= 0f || particle.Size <= 0f)
                    continue;
                var placement = Matrix4x4.CreateScale(particle.Size) * facing * Matrix4x4.CreateTranslation(particle.Position);
                _batcher.Add(key, quad, Axes.ToRaylib(placement), _discUv, RaylibColors.ToRaylib(particle.Color));
            }
        }
    }

    private static ShapeDetail DetailFor(float pixels) =>
        pixels < CoarseBelowPixels ? ShapeDetail.Coarse : pixels < MediumBelowPixels ? ShapeDetail.Medium : ShapeDetail.Fine;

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
        _batcher.Dispose();
        _shaders.Dispose();
    }
}
