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

    public static readonly string Vertex = MovingVertexStage.Header + $$"""
        const float Speed = {{F(SwayingParts.Speed)}}, Lean = {{F(SwayingParts.Lean)}};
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
