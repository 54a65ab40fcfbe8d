namespace Orbiqa.Art.Sounds;

/// <summary>Equal-tempered pitch from a note number (60 = middle C, 69 = A 440 Hz).</summary>
internal static class Pitch
{
    public static float Hz(int noteNumber) => 440f * MathF.Pow(2f, (noteNumber - 69) / 12f);
}
