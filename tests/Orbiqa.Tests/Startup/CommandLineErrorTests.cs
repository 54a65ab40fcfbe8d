/*
 * Checks that a bad command line is reported as one exact message followed by the pointer to help,
 * using the app's real command definitions.
 */
using Orbiqa.Startup;

namespace Orbiqa.Tests.Startup;

public class CommandLineErrorTests
{
    [Theory]
    [InlineData(new[] { "--lang", "xx" }, "--lang: Argument 'xx' not recognized. Must be one of: 'ar' 'en'")]
    [InlineData(new[] { "--quit-after", "soon" }, "--quit-after needs a number of seconds from 0 to 86400, not 'soon'.")]
    [InlineData(new[] { "--bogus" }, "Unrecognized command or argument '--bogus'.")]
    [InlineData(new[] { "cards", "print", "--paper", "a3" }, "--paper: Argument 'a3' not recognized. Must be one of: 'a4' 'letter'")]
    public void A_bad_command_line_gets_one_line_and_a_pointer_to_help(string[] args, string first)
    {
        // The arguments are only parsed and no command is invoked, so the lines come from the
        // parse result alone.
        var lines = CommandLineErrors.Lines(Program.Commands().Parse(args)).ToList();
        Assert.Equal(new[] { first, CommandLineErrors.HelpPointer }, lines);
    }
}
