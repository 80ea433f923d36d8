using System.Globalization;
using Marquee.Commons.Environment.GrassSystem;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// The world shader: surfaces arrive already placed in the world with their tint and atlas region per
/// vertex; flat-shaded from screen-space derivatives (the low-poly look needs no normals), one directional
/// light with a soft wrap, ambient fill, an optional radial cut for fills. Variants leave out what a batch
/// does not use (texture, cut-out, bending), since every varying and branch costs a software renderer.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Most shader-global vectors one array uniform carries.</summary>
    public const int MaxGlobalVectors = 32;

    /// <summary>Ground positions grass bends away from: as many as the grass system publishes.</summary>
    public const int GrassInvokers = ServiceGrassSystem.MaxEffectors;

    /// <summary>
    /// The vertex stage; with <paramref name="bend"/> it leans grass away from the characters. Unless the light is
    /// worked out per pixel, no world position is passed on: interpolating it costs every pixel.
    /// </summary>
    public static string Vertex(bool bend, bool cutout, bool textured, ShaderLight light = ShaderLight.PerPixel) => WithDefines(VertexSource, bend, cutout, textured, false, light);

    /// <summary>
    /// The fragment stage; only the cut-out variant may discard (radial fills, see-through edges), because a
    /// shader that can discard loses the early depth test, which saves most of a software renderer's work.
    /// </summary>
    /// <param name="blob">The surface is a soft round spot, its falloff worked out here: cheaper than sampling it.</param>
    /// <param name="light">Per face: the vertex colour already holds half the lit colour and the stage only doubles it; none: the colour as it is.</param>
    public static string Fragment(bool cutout, bool textured, bool blob, ShaderLight light = ShaderLight.PerPixel) => WithDefines(FragmentSource, false, cutout, textured, blob, light);

    private static string WithDefines(string source, bool bend, bool cutout, bool textured, bool blob, ShaderLight light) =>
        source.Replace("#version 330", "#version 330\n#define GRASS_INVOKERS " + GrassInvokers.ToString(CultureInfo.InvariantCulture) + (bend ? "\n#define BEND" : string.Empty) + (cutout ? "\n#define CUTOUT" : string.Empty) + (textured ? "\n#define TEXTURED" : string.Empty) + (blob ? "\n#define BLOB" : string.Empty) + LightDefine(light), StringComparison.Ordinal);

    private static string LightDefine(ShaderLight light) => light switch
    {
        ShaderLight.Face => "\n#define FACELIT",
        ShaderLight.None => "\n#define UNLIT",
        _ => string.Empty,
    };

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform int _InvokersCount;
        uniform vec4 _InvokersArray[GRASS_INVOKERS];
        uniform float bend;
        uniform float bendRadius;
        #if !defined(FACELIT) && !defined(UNLIT)
        out vec3 fragWorld;
        #endif
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        #ifdef CUTOUT
        out vec2 fragLocalUv;
        #endif
        flat out vec4 fragTint;
        void main()
        {
            vec3 world = vertexPosition;
        #ifdef BEND
            // Grass leans away from the characters listed in the shader globals (game space: z mirrored); blade
            // roots on the ground stay put (and skip the loop: most corners of a lawn are roots), tips lean most
            // and dip a little as they lean.
            float lift = clamp((world.y - 0.06) * 2.5, 0.0, 1.0);
            if (bend > 0.0 && lift > 0.0)
            {
                float reach = max(bendRadius, 0.05);
                vec2 push = vec2(0.0);
                for (int i = 0; i < _InvokersCount && i < GRASS_INVOKERS; i++)
                {
                    vec2 away = world.xz - vec2(_InvokersArray[i].x, -_InvokersArray[i].z);
                    float d = length(away);
                    if (d < reach && d > 0.0001)
                        push += away / d * (1.0 - d / reach);
                }
                float amount = min(length(push), 1.0);
                if (amount > 0.0)
                {
                    world.xz += normalize(push) * amount * bend * lift;
                    world.y -= amount * bend * lift * 0.5;
                }
            }
        #endif
        #if !defined(FACELIT) && !defined(UNLIT)
            fragWorld = world;
        #endif
        #ifdef TEXTURED
            fragUv = vertexTexCoord;
        #endif
        #ifdef CUTOUT
            fragLocalUv = vertexTexCoord2;
        #endif
            fragTint = vertexColor;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        #if !defined(FACELIT) && !defined(UNLIT)
        in vec3 fragWorld;
        #endif
        #ifdef TEXTURED
        in vec2 fragUv;
        #endif
        #ifdef CUTOUT
        in vec2 fragLocalUv;
        #endif
        flat in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        uniform float arc;
        out vec4 finalColor;
        void main()
        {
        #ifdef CUTOUT
            if (arc >= 0.0)
            {
                vec2 d = vec2(fragLocalUv.x - 0.5, 0.5 - fragLocalUv.y);
                float angle = degrees(atan(d.x, d.y));
                if (angle < 0.0) angle += 360.0;
                if (angle > arc) discard;
            }
        #endif
            // Plain surfaces skip the texture: sampling is a large share of a software renderer's work.
        #if defined(BLOB) && defined(CUTOUT)
            // The shadow's spot: full in the middle, smoothly gone at the edge. It never discards: the corners it
            // would drop blend to nothing, and a stage that may discard loses the early depth test under the shapes.
            float d = clamp(length(fragLocalUv - vec2(0.5)) * 2.0, 0.0, 1.0);
            vec4 base = vec4(fragTint.rgb, fragTint.a * (1.0 - d * d * (3.0 - 2.0 * d)));
        #elif defined(TEXTURED)
            vec4 base = texture(texture0, fragUv) * fragTint;
        #else
            vec4 base = fragTint;
        #endif
        #if defined(CUTOUT) && !defined(BLOB)
            if (base.a < 0.01) discard;
        #endif
        #if defined(FACELIT)
            finalColor = vec4(base.rgb * 2.0, base.a);
        #elif defined(UNLIT)
            finalColor = base;
        #else
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
                if (dot(n, viewPos - fragWorld) < 0.0) n = -n;
                float wrap = clamp((dot(n, -lightDir) + 0.35) / 1.35, 0.0, 1.0);
                light = ambient + lightColor * wrap;
            }
            finalColor = vec4(base.rgb * light, base.a);
        #endif
        }
        """;
}
