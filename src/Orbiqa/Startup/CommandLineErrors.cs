/*
 * Turns System.CommandLine's parse errors into single-line messages for the user, followed by the
 * help pointer, which comes even when there are no errors.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Orbiqa.Startup;

/// <summary>A command line that cannot be used, told in one line per mistake and a pointer to --help.</summary>
public static partial class CommandLineErrors
{
    public const string HelpPointer = "Run 'orbiqa --help' to see the options.";

    /// <summary>
    /// Runs lazily: even the null check waits until the result is enumerated.
    /// </summary>
    public static IEnumerable<string> Lines(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        foreach (var error in parsed.Errors)
        {
            // Line breaks inside a message become spaces too, which keeps each error on one line.
            var message = Spaces().Replace(error.Message, " ").Trim();
            var option = error.SymbolResult switch
            {
                OptionResult o => o.Option.Name,
                ArgumentResult { Parent: OptionResult o } => o.Option.Name,
                _ => null,
            };
            yield return option != null && !message.Contains(option, StringComparison.Ordinal) ? $"{option}: {message}" : message;
        }
        yield return HelpPointer;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
