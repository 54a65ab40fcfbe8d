/*
 * Builds the GLSL text of a vertex stage once, when the type is first used, by joining a shared
 * header to a body that computes each flake's place from its seeds and the time. The model's
 * constants are written into the text as literals, while fall, tumble and flakeSize stay uniforms.
 * Names the body uses without declaring, such as time, turnZ and mvp, have to come from the
 * header. A change to the motion here needs the same change in the model's Fill.
 */
using System.Globalization;
using Orbiqa.Art.Models;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The vertex stage for falling flakes: each vertex carries its flake's three seeds, and the flake is placed here
/// exactly as <see cref="FallingParticlesModel.Fill"/> places it, so the flakes are sent once and never again.
/// The fragment stage is the lighting's own.
/// </summary>
internal static class FallingShaderSource
{
    /// <summary>
    /// Keeps at least one decimal and a point in any culture, so 2 becomes 2.0, a GLSL float;
    /// digits past the seventh decimal are rounded off.
    /// </summary>
    static string F(float value) => value.ToString("0.0######", CultureInfo.InvariantCulture);

    /// <summary>
    /// With two dollar signs, single braces stay GLSL and only double ones interpolate. The mod
    /// wraps each fall within Height: h2 = 0.5 starts half a Height below Top. The square root
    /// spreads flakes evenly over the disc's area, so h1 = 0.25 lands at half the Radius. Tumbling
    /// normals are divided by flakeSize to stay perpendicular under uneven scaling, so no component
    /// may be zero.
    /// </summary>
    public static readonly string Vertex = MovingVertexStage.Header + $$"""
        uniform float fall;
        uniform float tumble;
        uniform vec3 flakeSize;
        const float Top = {{F(FallingParticlesModel.Top)}}, Height = {{F(FallingParticlesModel.Height)}};
        const float Radius = {{F(FallingParticlesModel.Radius)}}, Sway = {{F(FallingParticlesModel.Sway)}};
        const float SnowSize = {{F(FallingParticlesModel.SnowSize)}}, SnowSpread = {{F(FallingParticlesModel.SnowSpread)}};
        // The same turn as the CPU's rotation matrices, for row vectors.
        vec3 turnX(vec3 v, float a) { float c = cos(a), s = sin(a); return vec3(v.x, v.y * c - v.z * s, v.y * s + v.z * c); }
        void main()
        {
            float h0 = vertexTangent.x, h1 = vertexTangent.y, h2 = vertexTangent.z;
            float angle = h0 * 6.28318530718, dist = sqrt(h1) * Radius;
            float speed = fall * (0.7 + 0.6 * h2);
            float y = Top - mod(time * speed + h2 * Height, Height);
            float sway = sin(time * 1.3 + h0 * 9.0) * Sway;
            vec3 at = vec3(cos(angle) * dist + sway, y, sin(angle) * dist);
            vec3 local, normal;
            if (tumble > 0.5)
            {
                float a = time * 2.1 + h0 * 6.0, b = time * 1.4 + h1 * 6.0;
                local = turnZ(turnX(vertexPosition * flakeSize, a), b) + at;
                normal = turnZ(turnX(vertexNormal / flakeSize, a), b);
            }
            else
            {
                local = vertexPosition * (SnowSize + SnowSpread * h1) + at;
                normal = vertexNormal;
            }
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(local, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(normal, 0.0)));
            gl_Position = mvp * vec4(local, 1.0);
        }
        """;
}
