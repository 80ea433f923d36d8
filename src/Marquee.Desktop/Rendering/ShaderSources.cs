namespace Marquee.Desktop.Rendering;

/// <summary>
/// The world shader: instanced, flat-shaded from screen-space derivatives (the low-poly look needs no
/// normals), one directional light with a soft wrap, ambient fill, an optional radial cut for fills.
/// Each instance's colour rides in the unused fourth column of its placement.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Most shader-global vectors one array uniform carries.</summary>
    public const int MaxGlobalVectors = 32;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvRect;
        uniform int _InvokersCount;
        uniform vec4 _InvokersArray[32];
        uniform float bend;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec2 fragLocalUv;
        out vec4 fragTint;
        void main()
        {
            mat4 m = instanceTransform;
            fragTint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            if (bend > 0.0)
            {
                // Grass leans away from the characters listed in the shader globals (game space: z mirrored).
                float lift = clamp(vertexPosition.y + 0.5, 0.0, 1.0);
                for (int i = 0; i < _InvokersCount && i < 32; i++)
                {
                    vec3 p = vec3(_InvokersArray[i].x, world.y, -_InvokersArray[i].z);
                    vec3 away = world.xyz - p;
                    float d = length(away.xz);
                    float reach = max(_InvokersArray[i].w, 0.5);
                    if (d < reach && d > 0.0001)
                        world.xz += normalize(away.xz) * (1.0 - d / reach) * bend * lift;
                }
            }
            fragWorld = world.xyz;
            fragLocalUv = vertexTexCoord;
            fragUv = uvRect.xy + vertexTexCoord * uvRect.zw;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec2 fragLocalUv;
        in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        uniform float arc;
        out vec4 finalColor;
        void main()
        {
            if (arc >= 0.0)
            {
                vec2 d = vec2(fragLocalUv.x - 0.5, 0.5 - fragLocalUv.y);
                float angle = degrees(atan(d.x, d.y));
                if (angle < 0.0) angle += 360.0;
                if (angle > arc) discard;
            }
            vec4 base = texture(texture0, fragUv) * fragTint * colDiffuse;
            if (base.a < 0.01) discard;
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
                if (dot(n, viewPos - fragWorld) < 0.0) n = -n;
                float wrap = clamp((dot(n, -lightDir) + 0.35) / 1.35, 0.0, 1.0);
                light = ambient + lightColor * wrap;
            }
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;
}
