using System.CommandLine.Parsing;
using System.Globalization;

namespace Orbiqa.Startup;

/// <summary>Number options read in the invariant culture; an error names the option and says in words what it takes.</summary>
public static class OptionValues
{
    public static int? WholeNumber(ArgumentResult result)
    {
        var text = Token(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        result.AddError($"{OptionName(result)} needs a whole number, not '{text}'.");
        return null;
    }

    public static int? WholeNumber(ArgumentResult result, int min, int max)
    {
        if (WholeNumber(result) is not { } value) return null;
        if (value >= min && value <= max) return value;
        result.AddError($"{OptionName(result)} needs a whole number from {min} to {max}, not '{Token(result)}'.");
        return null;
    }

    /// <summary>A finite number of seconds from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static double? Seconds(ArgumentResult result, double min, double max) => Number(result, min, max, "seconds");

    /// <summary>A finite number of <paramref name="unit"/> from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static double? Number(ArgumentResult result, double min, double max, string unit)
    {
        var text = Token(result);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) &&
            double.IsFinite(value) && value >= min && value <= max)
            return value;
        result.AddError($"{OptionName(result)} needs a number of {unit} from {min.ToString(CultureInfo.InvariantCulture)} " +
                        $"to {max.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
        return null;
    }

    static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";

    static string OptionName(ArgumentResult result) =>
        result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;
}
