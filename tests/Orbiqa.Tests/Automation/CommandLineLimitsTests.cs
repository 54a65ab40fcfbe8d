/*
 * Holds the limits on what a run accepts: option values, the length of a headless run, script
 * times, and start settings such as a font file or a web page. Bad values go straight to the
 * parser or check concerned, and several tests compare the whole message, so rewording one breaks
 * them. Companion tests pin the limits themselves as allowed. The last test covers an export whose
 * output fails while it is being written.
 */
using Orbiqa.Automation;
using Orbiqa.Startup;

namespace Orbiqa.Tests.Automation;

public class CommandLineLimitsTests
{
    /// <summary>
    /// The rows go beyond a plain range check: NaN compares false with both bounds, 1e400 is too
    /// large for a double, "1,5" must not pass with its comma as a decimal or group mark, and
    /// 99999999999 does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("--fixed-step", "NaN", "a number of seconds from 0.0001 to 1")]
    [InlineData("--fixed-step", "Infinity", "a number of seconds from 0.0001 to 1")]
    [InlineData("--fixed-step", "1e-30", "a number of seconds from 0.0001 to 1")]
    [InlineData("--fixed-step", "0", "a number of seconds from 0.0001 to 1")]
    [InlineData("--fixed-step", "2", "a number of seconds from 0.0001 to 1")]
    [InlineData("--quit-after", "NaN", "a number of seconds from 0 to 86400")]
    [InlineData("--quit-after", "-5", "a number of seconds from 0 to 86400")]
    [InlineData("--quit-after", "1e400", "a number of seconds from 0 to 86400")]
    [InlineData("--quit-after", "1e308", "a number of seconds from 0 to 86400")]
    [InlineData("--quit-after", "1,5", "a number of seconds from 0 to 86400")]
    [InlineData("--seed", "x", "a whole number")]
    [InlineData("--seed", "1.5", "a whole number")]
    [InlineData("--seed", "99999999999", "a whole number")]
    public void An_out_of_range_or_unreadable_number_is_refused_naming_the_option(string option, string value, string needs)
    {
        var errors = Program.Commands().Parse([option, value]).Errors;

        // Exactly one error is expected, so a bad value must not be reported a second time by
        // another check.
        var error = Assert.Single(errors).Message;
        Assert.Equal($"{option} needs {needs}, not '{value}'.", error);
    }

    /// <summary>
    /// Both ends of each range are inclusive, and a seed may be negative.
    /// </summary>
    [Theory]
    [InlineData("--fixed-step", "0.0001")]
    [InlineData("--fixed-step", "1")]
    [InlineData("--quit-after", "0")]
    [InlineData("--quit-after", "86400")]
    [InlineData("--seed", "-3")]
    public void Values_at_the_limits_are_taken(string option, string value)
    {
        Assert.Empty(Program.Commands().Parse([option, value]).Errors);
    }

    /// <summary>
    /// What counts is seconds divided by step. 1e6 s at 1/60 makes 60 million frames and is
    /// refused, while a day of 86400 s at the same step makes 5,184,000 and fits. The longest time
    /// with the smallest step is refused although each is allowed alone.
    /// </summary>
    [Theory]
    [InlineData(1e6, 1 / 60.0, false)]
    [InlineData(RunLimits.MaxQuitAfter, 1 / 60.0, true)]
    [InlineData(RunLimits.MaxScriptSeconds, 0.001, true)]
    [InlineData(RunLimits.MaxQuitAfter, RunLimits.MinStep, false)]
    public void A_headless_run_is_bounded_in_frames(double quitAfter, double step, bool fits)
    {
        var problem = RunLimits.HeadlessProblem(quitAfter, step);
        Assert.Equal(fits, problem == null);
        // The message has to name the step option, since a larger step is a way to bring the frame
        // count down.
        if (!fits) Assert.Contains("--fixed-step", problem);
    }

    [Theory]
    [InlineData("1e308")]
    [InlineData("1e400")]
    [InlineData("1e6")]
    [InlineData("3600.5")]
    [InlineData("-0.1")]
    public void A_script_time_out_of_range_is_refused_with_its_line(string at)
    {
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"{{\"at\": 0, \"key\": \"Escape\"}}\n{{\"at\": {at}, \"key\": \"Escape\"}}", "s.jsonl"));
        Assert.Equal("s.jsonl:2: \"at\" must be a number of app seconds from 0 to 3600", ex.Message);
    }

    [Fact]
    public void A_script_time_at_the_limit_is_taken()
    {
        Assert.Equal(3600, Assert.Single(ScriptParser.Parse("{\"at\": 3600, \"key\": \"Escape\"}")).At);
    }

    /// <summary>
    /// Each row holds a label, the options and the exact refusal. The label only tells the rows
    /// apart in test results, and the test ignores it. The files are made here because their paths
    /// are part of the expected messages.
    /// </summary>
    public static TheoryData<string, RunOptions, string> BadStartSettings()
    {
        var dir = Directory.CreateTempSubdirectory("orbiqa-font-").FullName;
        var huge = Path.Combine(dir, "huge.ttf");
        // One byte over 64 MB is the smallest size refused, and it still reads as "64 MB" in the
        // message once rounded.
        using (var f = File.Create(huge)) f.SetLength((64L << 20) + 1);   // sparse: nothing is written
        var text = Path.Combine(dir, "passwd");
        File.WriteAllText(text, "root:x:0:0:root:/root:/bin/bash\n");
        // The row that uses this font needs it installed at this path, with just the gaps in its
        // Arabic that the message lists. A different build of the font could change the count of
        // 186.
        const string serif = "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf";
        return new()
        {
            { "text file", new RunOptions { FontPath = text }, $"--font '{text}' cannot be used: it is not a TrueType or OpenType font." },
            { "font without Arabic", new RunOptions { FontPath = serif }, $"--font '{serif}' cannot be used: it lacks 186 of the Arabic letters and digits the app draws (U+060C U+061F U+0621 U+0622 …)." },
            { "endless device", new RunOptions { FontPath = "/dev/zero" }, "--font '/dev/zero' cannot be used: it is a character device, not a regular file." },
            { "directory", new RunOptions { FontPath = dir }, $"--font '{dir}' cannot be used: it is a directory." },
            { "missing", new RunOptions { FontPath = dir + "/none.ttf" }, $"--font '{dir}/none.ttf' cannot be used: the file does not exist." },
            { "too big", new RunOptions { FontPath = huge }, $"--font '{huge}' cannot be used: it is 64 MB, more than the 64 MB a font file may have." },
            { "video page not on the web", new RunOptions { VideoPage = "ftp://example.org/x" }, "--video-page 'ftp://example.org/x' is not an http or https web address." },
            { "social page no address", new RunOptions { SocialPage = "file:///etc/passwd" }, "--social-page 'file:///etc/passwd' is not an http or https web address." },
        };
    }

    [Theory]
    [MemberData(nameof(BadStartSettings))]
    public void A_bad_setting_is_refused_before_the_app_starts(string _, RunOptions options, string message)
    {
        Assert.Equal(message, AppRunner.StartProblem(options));
    }

    [Fact]
    public void Good_start_settings_pass()
    {
        // Both http and https pass, and leaving the font path unset is no problem.
        Assert.Null(AppRunner.StartProblem(new RunOptions { VideoPage = "https://example.org/v", SocialPage = "http://example.org/s" }));
    }

    /// <summary>
    /// Acts as a full disk: writing a character, a string or a buffer throws, so the export fails
    /// whichever of these it uses first.
    /// </summary>
    sealed class FullDevice : StringWriter
    {
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void Write(string? value) => throw new IOException("No space left on device");
        public override void Write(char[] buffer, int index, int count) => throw new IOException("No space left on device");
    }

    [Fact]
    public void An_export_that_cannot_be_written_ends_with_a_failure_code()
    {
        var error = new StringWriter();
        var previous = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts it back even
        // when the assertion fails. Test parallelization is disabled for the assembly, which keeps
        // other tests from writing into this capture.
        Console.SetError(error);
        try { Assert.Equal(ExitCodes.CouldNotRun, ExportCommand.Run(new FullDevice())); }
        finally { Console.SetError(previous); }
        Assert.Equal("The content export could not be written: No space left on device", error.ToString().Trim());
    }
}
