using Orbiqa.Content;

namespace Orbiqa.Startup;

/// <summary>"content export": every content table as JSON on the given writer.</summary>
public static class ExportCommand
{
    public static int Run(TextWriter output)
    {
        try
        {
            ContentExport.WriteJson(output);
            output.Flush();
            return ExitCodes.Done;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"The content export could not be written: {e.Message}");
            return ExitCodes.CouldNotRun;
        }
    }
}
