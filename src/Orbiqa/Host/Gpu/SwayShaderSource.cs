using System.Globalization;
using Orbiqa.Art.Rendering;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The vertex stage for swaying parts: each vertex carries its part's foot and phase, and is turned about Z through
/// the foot exactly as <see cref="SwayingParts.Swayed"/> turns it, so the merged mesh is sent once and never again.
/// The fragment stage is the lighting's own.
/// </summary>
internal static class SwayShaderSource
{
    static string F(float value) => value.ToString("0.0######", CultureInfo.InvariantCulture);

    public static readonly string Vertex = $$"""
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
        const float Speed = {{F(SwayingParts.Speed)}}, Lean = {{F(SwayingParts.Lean)}};
        // The same turn as the CPU's rotation matrix, for row vectors.
        vec3 turnZ(vec3 v, float a) { float c = cos(a), s = sin(a); return vec3(v.x * c - v.y * s, v.x * s + v.y * c, v.z); }
        void main()
        {
            vec3 foot = vertexTangent.xyz;
            float lean = sin(time * Speed + vertexTangent.w) * Lean;
            vec3 local = turnZ(vertexPosition - foot, lean) + foot;
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(local, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(turnZ(vertexNormal, lean), 0.0)));
            gl_Position = mvp * vec4(local, 1.0);
        }
        """;
}
