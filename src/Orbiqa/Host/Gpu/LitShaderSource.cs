/*
 * Holds the vertex and fragment stages of the lighting as source text. The vertex stage passes
 * world-space position and normal on, and the fragment stage lights each pixel from them. The
 * uniform names are looked up as strings by LitProgram and LitUniforms, so a rename has to be made
 * on both sides.
 */
namespace Orbiqa.Host.Gpu;

/// <summary>Our GLSL 330 lighting: one directional light, ambient, soft specular, a rim glow, and a blend towards unlit for glowing things.</summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The normal goes in with w = 0, so translation cannot shift it, and is normalised because
    /// scaling changes its length.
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// At intensity 1, a surface facing the light gets 0.22 + 0.55 + 0.35 = 1.12; one edge-on (dot
    /// 0) gets 0.22 + 0.35 * 0.26, about 0.31; beyond dot -0.35 only the ambient 0.22 is left. The
    /// shininess test is needed because pow(x, 0) is 1, which would put a highlight on matt parts.
    /// Back faces flip their normal so both sides of a thin shape are lit. The normal is normalised
    /// again since interpolation between vertices shortens it.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform float lightIntensity;
        uniform vec3 viewPos;
        uniform float emissive;
        uniform float shininess;
        uniform float rim;
        uniform vec2 uvOffset;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord + uvOffset) * colDiffuse * fragColor;
            if (base.a < 0.02) discard;
            // Glowing parts show their own colour: skip the lighting, which matters most for the full-screen sky.
            if (emissive >= 1.0) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 l = normalize(lightDir);
            vec3 v = normalize(viewPos - fragPosition);
            float diffuse = max(dot(n, l), 0.0);
            // Wrap the light a little so the dark side of a body still reads as round for young eyes.
            float wrapped = max((dot(n, l) + 0.35) / 1.35, 0.0);
            float light = 0.22 + lightIntensity * (0.55 * diffuse + 0.35 * wrapped);
            float spec = 0.0;
            if (shininess > 0.0) spec = pow(max(dot(n, normalize(l + v)), 0.0), shininess) * 0.45 * lightIntensity;
            // Clamped: pow of a hair below zero is undefined and shows up as black specks.
            float edge = pow(clamp(1.0 - dot(n, v), 0.0, 1.0), 3.0) * rim;
            vec3 lit = base.rgb * light + vec3(spec) + base.rgb * edge;
            finalColor = vec4(mix(lit, base.rgb, emissive), base.a);
        }
        """;
}
