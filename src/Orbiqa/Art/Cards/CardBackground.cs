using System.Numerics;
using Orbiqa.Art.Textures;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Art.Cards;

/// <summary>The printed card itself: rounded corners, a coloured frame, a starry space window and the two name banners.</summary>
internal static class CardBackground
{
    public static void Paint(PixelCanvas c, string card, uint seed)
    {
        float w = c.Width, h = c.Height, k = w / 400f;
        var (light, dark) = CardTheme.Of(card);
        c.FillRoundRect(0, 0, w, h, 30 * k, p => Rgb.Mix(light, dark, p.Y / h * 0.9f + 0.05f));
        c.FillRoundRect(6 * k, 6 * k, w - 12 * k, h - 12 * k, 25 * k, p => Rgb.Mix(Rgb.Scale(light, 1.08f), light, p.Y / h) with { W = 0.35f });
        float inset = Inset(c), x0 = inset, y0 = inset, iw = w - 2 * inset, ih = h - 2 * inset;
        c.FillRoundRect(x0, y0, iw, ih, 20 * k, p =>
        {
            float t = (p.Y - y0) / ih;
            var sky = Rgb.Mix(Rgb.Hex(0x0B1340), Rgb.Hex(0x25104A), t);
            float neb = Noise.Fbm(new Vector3(p.X / (90 * k), p.Y / (90 * k), seed * 0.37f), 4, seed);
            sky = Rgb.Mix(sky, Rgb.Scale(dark, 1.4f), Rgb.SmoothStep(0.5f, 0.85f, neb) * 0.45f);
            return sky;
        });
        var rng = new ArtRandom(seed * 7919u + 13);
        for (int i = 0; i < 90; i++)
        {
            var p = new Vector2(rng.Range(x0 + 8 * k, x0 + iw - 8 * k), rng.Range(y0 + 8 * k, y0 + ih - 8 * k));
            float size = rng.Next01();
            c.Glow(p, (size > 0.93f ? 4.5f : 2.2f) * k, new Vector3(1f, 1f, 0.95f), 0.6f + size * 0.6f);
        }
    }

    /// <summary>Lays the picture layer into the space window only, so a big picture never spills over the frame.</summary>
    public static void Composite(PixelCanvas card, PixelCanvas picture)
    {
        float k = card.Width / 400f, inset = Inset(card), x0 = inset, y0 = inset, iw = card.Width - 2 * inset, ih = card.Height - 2 * inset;
        for (int y = 0; y < card.Height; y++)
            for (int x = 0; x < card.Width; x++)
            {
                var p = picture[x, y];
                if (p.W <= 0) continue;
                float inside = Math.Clamp(0.5f - ShapePainter.RoundRectDistance(new Vector2(x + 0.5f, y + 0.5f), x0, y0, iw, ih, 20 * k), 0, 1);
                card.Blend(x, y, p, inside);
            }
    }

    /// <summary>
    /// Lightens the frame round the space window, for the printed card: the window's edge is then a sharp step from
    /// dark to light on every card, also where the card's own colours are dark.
    /// </summary>
    public static void PaintLightFrame(PixelCanvas c, string card)
    {
        float inset = Inset(c), rim = inset, radius = 20 * c.Width / 400f;
        float x0 = inset, y0 = inset, iw = c.Width - 2 * inset, ih = c.Height - 2 * inset;
        var (light, _) = CardTheme.Of(card);
        var colour = Rgb.Mix(light, Rgb.Hex(0xFFFFFF), 0.6f);
        c.FillSdf(x0 - rim, y0 - rim, x0 + iw + rim, y0 + ih + rim,
            p => MathF.Abs(ShapePainter.RoundRectDistance(p, x0, y0, iw, ih, radius) - rim / 2) - rim / 2, _ => colour);
    }

    // The camera finds the window's edge, so its place is kept with the printed card's layout.
    static float Inset(PixelCanvas c) => PrintedCardLayout.WindowInsetUnits * c.Width / PrintedCardLayout.WidthUnits;

    public static void PaintBanners(PixelCanvas c, string card, BannerPlace place)
    {
        float unit = c.Width / PrintedCardLayout.WidthUnits, top = place.EdgeUnits * unit, bh = place.HeightUnits * unit;
        var (light, dark) = CardTheme.Of(card);
        Banner(c, top, bh, light, dark);
        Banner(c, c.Height - top - bh, bh, light, dark);
    }

    static void Banner(PixelCanvas c, float y, float bh, Vector4 light, Vector4 dark)
    {
        float k = c.Width / 400f, x = 34 * k, bw = c.Width - 68 * k, r = bh / 2;
        c.FillRoundRect(x + 2 * k, y + 4 * k, bw, bh, r, new Vector4(0, 0, 0, 0.35f));
        c.FillRoundRect(x, y, bw, bh, r, p => Rgb.Mix(Rgb.Hex(0xFFFFFF), Rgb.Mix(light, Rgb.Hex(0xFFFFFF), 0.6f), (p.Y - y) / bh));
        c.FillSdf(x, y, x + bw, y + bh,
            p => MathF.Abs(ShapePainter.RoundRectDistance(p, x, y, bw, bh, r)) - 2.5f * k, _ => dark);
    }
}
