using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>
/// The Moon scene's phases picture: four moons in a two-by-two grid, in the order of the phase labels (waxing
/// crescent, first quarter, waxing gibbous, full moon), each lit from the side the Sun is on at that phase, with a
/// faint earthshine on the night side so every disc keeps its outline.
/// </summary>
internal static class MoonPhasesPicture
{
    public const int Size = 512;
    const int Cell = Size / 2;
    const float Radius = Cell * 0.4f, NightGlow = 0.07f;

    /// <summary>Degrees between the Sun and the viewer as seen from the Moon, per cell.</summary>
    static readonly float[] PhaseAngles = { 138f, 90f, 45f, 0f };

    public static PixelCanvas Paint()
    {
        var surface = TextureCatalog.Get(ModelIds.Moon);
        var canvas = new PixelCanvas(Size, Size);
        for (int cell = 0; cell < 4; cell++)
        {
            float angle = PhaseAngles[cell] * MathF.PI / 180f;
            // Lit from the right, as the waxing Moon is seen from the north.
            var light = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            float cx = (cell % 2 + 0.5f) * Cell, cy = (cell / 2 + 0.5f) * Cell;
            for (int y = (int)(cy - Radius - 2); y <= cy + Radius + 2; y++)
                for (int x = (int)(cx - Radius - 2); x <= cx + Radius + 2; x++)
                {
                    float nx = (x + 0.5f - cx) / Radius, ny = (cy - y - 0.5f) / Radius;
                    float r2 = nx * nx + ny * ny;
                    float edge = Math.Clamp((1f - MathF.Sqrt(r2)) * Radius + 0.5f, 0f, 1f);
                    if (edge <= 0) continue;
                    var n = new Vector3(nx, ny, MathF.Sqrt(MathF.Max(0, 1 - r2)));
                    float lit = Rgb.SmoothStep(-0.04f, 0.1f, Vector3.Dot(n, light));
                    float u = 0.5f + MathF.Atan2(n.X, n.Z) / (2 * MathF.PI), v = 0.5f - MathF.Asin(Math.Clamp(n.Y, -1, 1)) / MathF.PI;
                    var ground = surface.SampleWrapX(u, v);
                    float shade = NightGlow + (1 - NightGlow) * lit * (0.75f + 0.25f * n.Z);
                    canvas.Blend(x, y, new Vector4(new Vector3(ground.X, ground.Y, ground.Z) * shade, 1), edge);
                }
        }
        return canvas;
    }
}
