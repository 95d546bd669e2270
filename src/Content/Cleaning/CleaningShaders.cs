/*
 * Defines two see-through shaders as GLSL source held in constants and registers both when the
 * static fields of the class are first initialised. The blink pair draws a moving band from the
 * texture coordinates and one progress value, with no texture lookup. The sparkle pair multiplies
 * a texture by the material and vertex colours.
 */
using Restorer.Engine.Rendering;

namespace Restorer.Content.Cleaning;

/// <summary>The shaders of cleanable objects: the blink sweep that plays between two dirt layers, and the brush's glints.</summary>
public static class CleaningShaders
{
    public const string BlinkName = "CleaningBlink";

    /// <summary>
    /// Passes on only the scaled and offset coordinates, because the blink fragment needs nothing
    /// else to place its diagonal band.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        void main()
        {
            vec2 uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragTexCoord = uv;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A bright diagonal band that sweeps across the surface as the progress runs from 0 to 1.
    private const string BlinkFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform vec4 _Color;
        uniform float _BlinkProgress;
        out vec4 finalColor;
        void main()
        {
            float along = (fragTexCoord.x + fragTexCoord.y) * 0.5;
            float centre = mix(-0.25, 1.25, _BlinkProgress);
            float band = 1.0 - smoothstep(0.0, 0.18, abs(along - centre));
            float fade = sin(3.14159265 * clamp(_BlinkProgress, 0.0, 1.0));
            finalColor = vec4(_Color.rgb, _Color.a * band * fade);
        }
        """;

    public const string SparkleName = "CleaningSparkle";

    /// <summary>
    /// Unlike the blink vertex stage, this one forwards the vertex colour, so each glint can be
    /// tinted or faded, and flips V after the scale and offset.
    /// </summary>
    private const string SparkleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec2 uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Unlit and see-through, so the glints of a wiping brush stay bright whichever way the surface faces the light.
    private const string SparkleFragment = """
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

    public static readonly Shader Sparkle = Shader.Register(new Shader(SparkleName, SparkleVertex, SparkleFragment, RenderQueue.Transparent + 30,
        new[] { "_Color", "_MainTex", "_MainTex_ST" }));

    /// <summary>
    /// _BlinkProgress moves the band centre from -0.25 to 1.25. With a half-width of 0.18, the band
    /// lies outside the 0 to 1 coordinate range at both ends. The sine fade is also zero there, and
    /// at 0.5 the band crosses the middle at full strength.
    /// </summary>
    public static readonly Shader Blink = Shader.Register(new Shader(BlinkName, Vertex, BlinkFragment, RenderQueue.Transparent + 20,
        new[] { "_Color", "_MainTex_ST", "_BlinkProgress" }));
}
