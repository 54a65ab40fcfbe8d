using Orbiqa.Engine;
using Orbiqa.Host;

namespace Orbiqa.Startup;

/// <summary>"--art-gallery FILE": the contact sheet of all the art; a bad output path is refused before any window is tried.</summary>
public static class GalleryCommand
{
    public static int Run(string pngPath)
    {
        if (OutputProblem(pngPath) is { } output)
        {
            Log.Error($"The art gallery cannot be written to '{pngPath}': {output.TrimEnd('.')}.");
            return ExitCodes.BadCommandLine;
        }
        if (!Fonts.AppFontSetup.Apply(null, draws: true)) return ExitCodes.CouldNotRun;
        try
        {
            return ArtGallery.Render(pngPath) ? ExitCodes.Done : ExitCodes.CouldNotRun;
        }
        catch (WindowUnavailableException e)
        {
            Log.Error(e.Message);
            return ExitCodes.CouldNotRun;
        }
        catch (Exception e)
        {
            Log.Error($"The art gallery failed: {e.GetType().Name}: {e.Message}");
            return ExitCodes.CouldNotRun;
        }
    }

    /// <summary>Tries the path the way the picture will be written, so a bad one fails before a window opens.</summary>
    static string? OutputProblem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var facts = FileFacts.Of(full);
            if (facts.Kind is not (FileKind.Missing or FileKind.Regular)) return "it is " + facts.Description;
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool existed = facts.Kind == FileKind.Regular;
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
