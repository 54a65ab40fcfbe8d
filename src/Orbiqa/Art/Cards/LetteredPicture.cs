namespace Orbiqa.Art.Cards;

/// <summary>
/// A painted picture as RGBA8 rows with the lines of print that go on top of it; the print needs the app's font,
/// which the host rasterises.
/// </summary>
internal sealed record LetteredPicture(int Width, int Height, byte[] Rgba, IReadOnlyList<Lettering> Lettering);
