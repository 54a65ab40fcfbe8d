using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>The frame colours of each card: a light and a dark shade of one friendly colour.</summary>
internal static class CardTheme
{
    public static (Vector4 light, Vector4 dark) Of(string card) => card switch
    {
        "sun" => (Rgb.Hex(0xFFB300), Rgb.Hex(0xE65100)),
        "mercury" => (Rgb.Hex(0xB0BEC5), Rgb.Hex(0x546E7A)),
        "venus" => (Rgb.Hex(0xFFD54F), Rgb.Hex(0xC68A12)),
        "earth" => (Rgb.Hex(0x4FC3F7), Rgb.Hex(0x1565C0)),
        "moon" => (Rgb.Hex(0xE0E0E0), Rgb.Hex(0x757575)),
        "mars" => (Rgb.Hex(0xFF7043), Rgb.Hex(0xB71C1C)),
        "jupiter" => (Rgb.Hex(0xD7A86E), Rgb.Hex(0x8D5524)),
        "saturn" => (Rgb.Hex(0xF3D98B), Rgb.Hex(0xB08A2E)),
        "uranus" => (Rgb.Hex(0x80DEEA), Rgb.Hex(0x00838F)),
        "neptune" => (Rgb.Hex(0x5C8DF6), Rgb.Hex(0x1A237E)),
        "meteor" => (Rgb.Hex(0xFF8A50), Rgb.Hex(0x6D4C41)),
        "shootingStar" => (Rgb.Hex(0xCE93D8), Rgb.Hex(0x6A1B9A)),
        "spring" => (Rgb.Hex(0xF8BBD0), Rgb.Hex(0xD81B60)),
        "summer" => (Rgb.Hex(0xFFEE58), Rgb.Hex(0xF9A825)),
        "autumn" => (Rgb.Hex(0xFFB74D), Rgb.Hex(0xBF360C)),
        "winter" => (Rgb.Hex(0xB3E5FC), Rgb.Hex(0x0277BD)),
        "solar" => (Rgb.Hex(0xFFCA28), Rgb.Hex(0x311B92)),
        "luner" => (Rgb.Hex(0xFF8A65), Rgb.Hex(0x4E342E)),
        "rocket" => (Rgb.Hex(0xEF5350), Rgb.Hex(0x8E0000)),
        "satellite" => (Rgb.Hex(0x4DB6AC), Rgb.Hex(0x00574B)),
        "astronaut" => (Rgb.Hex(0x7986CB), Rgb.Hex(0x283593)),
        "card" => (Rgb.Hex(0xB39DDB), Rgb.Hex(0x4527A0)),
        _ => (Rgb.Hex(0xBDBDBD), Rgb.Hex(0x424242)),
    };
}
