using Orbiqa.Host.Print;

namespace Orbiqa.Tests.Cards.Vision;

/// <summary>Prints the deck once, PDF and PNGs, into a temporary folder for the tests that read it back.</summary>
public sealed class PrintedDeckFixture : IDisposable
{
    public string Directory { get; } = Path.Combine(Path.GetTempPath(), "orbiqa-deck-" + Guid.NewGuid().ToString("N"));
    public string Pdf => Path.Combine(Directory, "cards.pdf");
    public string PngDirectory => Path.Combine(Directory, "png");
    public bool Printed { get; }

    public PrintedDeckFixture() => Printed = DeckPrinter.Print(Pdf, DeckPrinter.Paper.A4, PngDirectory);

    public void Dispose()
    {
        try { System.IO.Directory.Delete(Directory, recursive: true); } catch (IOException) { }
    }
}
