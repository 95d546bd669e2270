/*
 * Supplies the GLSL text and property names from which Shader builds its Lit, Unlit and
 * Transparent programs. One vertex stage feeds all the fragment stages, so its outputs must keep
 * matching their inputs by name and type. Light and fog maths appear in both LitFragment and
 * LitMatteFragment; change them together, or a gloss 0 surface would look different once a backend
 * swaps in the matte variant.
 */
namespace Restorer.Engine.Rendering;

/// <summary>GLSL 330 sources of the built-in shaders.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Shader copies these into its Properties set; _Glossiness is listed because LitFragment reads
    /// it.
    /// </summary>
    public static readonly string[] LitProperties = { "_Color", "_MainTex", "_MainTex_ST", "_Glossiness" };
    /// <summary>
    /// Also used by the matte variants: they have no gloss uniform, and their light and fog inputs
    /// come from the engine, not the material.
    /// </summary>
    public static readonly string[] UnlitProperties = { "_Color", "_MainTex", "_MainTex_ST" };

    /// <summary>
    /// Tiling and offset apply before the flip, so they count from the bottom-left: v 0.25 with
    /// scale 2 and offset 0.1 becomes 0.6, sampled at 0.4.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec2 uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            // Our UVs start at the bottom-left; textures are stored top row first.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Gloss sets both the highlight's exponent (2 at gloss 0, 2048 at 1) and its strength, so at 0
    /// the term vanishes. The step factor drops highlights on faces turned away from the light. Fog
    /// runs only when its end exceeds its start, which also prevents division by zero; with a range
    /// of 10 to 50, distance 30 gives f = 0.5, then scaled by the fog colour's alpha.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform float _Glossiness;
        uniform vec3 _LightDir;
        uniform vec3 _LightColor;
        uniform vec3 _Ambient;
        uniform vec3 _CameraPos;
        uniform vec4 _FogColor;
        uniform vec2 _FogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * _Color * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -_LightDir;
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 toEye = normalize(_CameraPos - fragPosition);
            vec3 halfway = normalize(toLight + toEye);
            float shininess = exp2(10.0 * _Glossiness + 1.0);
            float specular = _Glossiness * pow(max(dot(n, halfway), 0.0), shininess) * step(0.0, dot(n, toLight));
            vec3 rgb = albedo.rgb * (_Ambient + _LightColor * diffuse) + _LightColor * specular;
            if (_FogRange.y > _FogRange.x)
            {
                float f = clamp((length(_CameraPos - fragPosition) - _FogRange.x) / (_FogRange.y - _FogRange.x), 0.0, 1.0);
                rgb = mix(rgb, _FogColor.rgb, f * _FogColor.a);
            }
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    // The lit program for matte surfaces (gloss 0): the same light and fog, without the highlight's cost.
    public const string LitMatteFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform vec3 _LightDir;
        uniform vec3 _LightColor;
        uniform vec3 _Ambient;
        uniform vec3 _CameraPos;
        uniform vec4 _FogColor;
        uniform vec2 _FogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * _Color * fragColor;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -_LightDir), 0.0);
            vec3 rgb = albedo.rgb * (_Ambient + _LightColor * diffuse);
            if (_FogRange.y > _FogRange.x)
            {
                float f = clamp((length(_CameraPos - fragPosition) - _FogRange.x) / (_FogRange.y - _FogRange.x), 0.0, 1.0);
                rgb = mix(rgb, _FogColor.rgb, f * _FogColor.a);
            }
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>
    /// Reads no light or fog uniforms, so scene lighting leaves the result unchanged.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * _Color * fragColor;
        }
        """;
}
