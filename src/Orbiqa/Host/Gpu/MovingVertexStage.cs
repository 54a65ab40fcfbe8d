namespace Orbiqa.Host.Gpu;

/// <summary>
/// What every vertex stage that moves a mesh sent once shares: the window library's attribute and matrix names, the
/// tangent slot carrying each part's own values, the time, the outputs the lighting's fragment stage reads, and the
/// turn about Z as the CPU's rotation matrices make it (row vectors).
/// </summary>
internal static class MovingVertexStage
{
    public const string Header = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float time;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        vec3 turnZ(vec3 v, float a) { float c = cos(a), s = sin(a); return vec3(v.x * c - v.y * s, v.x * s + v.y * c, v.z); }

        """;
}
