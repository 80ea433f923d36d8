/*
 * Compiles one variant of the world shader, looks up its uniforms once and keeps a material that
 * draws with it from the atlas. WorldShaders makes a variant on first need and calls SetFrame each
 * time it hands one out for a batch; SetBatch then supplies the values that differ between
 * batches. Uniform values stay in the shader program between draws, which is why shader globals
 * are sent again only after a change.
 */
using System.Numerics;
using Marquee.Engine.Rendering;
using Raylib_cs;

namespace Marquee.Desktop.Rendering;

/// <summary>One variant of the world shader, its uniform locations and the material that draws with it.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    /// <summary>
    /// Location Raylib returns for a uniform name the compiled shader does not have, whether a
    /// global or bendRadius.
    /// </summary>
    private const int NoGlobal = -1;
    private readonly int _unlit;
    private readonly int _arc;
    private readonly int _bend;
    private readonly int _bendRadius;
    private readonly int _viewPos;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    /// <summary>
    /// Indexed by global id: entry 3 is where this shader keeps global 3, or NoGlobal.
    /// </summary>
    private readonly List<int> _globalLocations = [];
    private readonly Vector4[] _vectorBuffer = new Vector4[ShaderSources.MaxGlobalVectors];
    private int _globalsVersion = -1;

    public WorldShader(Texture2D atlas, bool bend, bool cutout, bool textured, bool blob, ShaderLight light)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex(bend, cutout, textured, light), ShaderSources.Fragment(cutout, textured, blob, light));
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _arc = Raylib.GetShaderLocation(Shader, "arc");
        _bend = Raylib.GetShaderLocation(Shader, "bend");
        _bendRadius = Raylib.GetShaderLocation(Shader, "bendRadius");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        var material = Raylib.LoadMaterialDefault();
        // The material is a struct, so the shader is set on this local before it is copied into
        // the property.
        material.Shader = Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = atlas;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Material = material;
    }

    public Shader Shader { get; }

    public Raylib_cs.Material Material { get; }

    /// <summary>True when the graphics driver compiled the shader.</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader);

    public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightDir, lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        UploadGlobals();
    }

    /// <summary>
    /// The values stay until the next call, so a batch without a cut must still pass its negative
    /// arc, or it would inherit the previous batch's.
    /// </summary>
    public void SetBatch(bool unlit, float arc, float bend, float bendRadius)
    {
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _arc, arc, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _bend, bend, ShaderUniformDataType.Float);
        if (_bendRadius != NoGlobal)
            Raylib.SetShaderValue(Shader, _bendRadius, bendRadius, ShaderUniformDataType.Float);
    }

    /// <summary>Passes every shader global to the uniform of the same name, when the shader has one.</summary>
    private void UploadGlobals()
    {
        // The count is compared too, so a newly registered global gets its location looked up even
        // if the version has not moved.
        if (_globalsVersion == ShaderGlobals.Version && _globalLocations.Count == ShaderGlobals.Count)
            return;
        _globalsVersion = ShaderGlobals.Version;
        // Looks up new ids only: with 5 locations known and 7 globals, it asks for ids 5 and 6.
        while (_globalLocations.Count < ShaderGlobals.Count)
            _globalLocations.Add(Raylib.GetShaderLocation(Shader, ShaderGlobals.NameOf(_globalLocations.Count)));
        for (var id = 0; id < _globalLocations.Count; id++)
        {
            var location = _globalLocations[id];
            if (location == NoGlobal)
                continue;
            var vectors = ShaderGlobals.GetVectorArray(id);
            // An empty vector array marks a global that is sent as an integer instead.
            if (vectors.Length == 0)
            {
                Raylib.SetShaderValue(Shader, location, ShaderGlobals.GetInt(id), ShaderUniformDataType.Int);
                continue;
            }

            // Vectors beyond the buffer's MaxGlobalVectors entries are dropped, and entries past
            // count are leftovers that are not sent.
            var count = Math.Min(vectors.Length, _vectorBuffer.Length);
            vectors[..count].CopyTo(_vectorBuffer);
            fixed (Vector4* p = _vectorBuffer)
                Raylib.SetShaderValueV(Shader, location, p, ShaderUniformDataType.Vec4, count);
        }
    }

    public void Dispose()
    {
        // The atlas texture came from the caller and serves the other variants too, so it is left
        // loaded.
        Raylib.UnloadShader(Shader);
    }
}
