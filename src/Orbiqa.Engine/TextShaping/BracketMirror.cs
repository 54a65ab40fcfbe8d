namespace Orbiqa.Engine.TextShaping;

/// <summary>Paired punctuation that points the other way when it stands in right-to-left text.</summary>
internal static class BracketMirror
{
    public static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(',
        '[' => ']', ']' => '[',
        '{' => '}', '}' => '{',
        '<' => '>', '>' => '<',
        '\u00AB' => '\u00BB', '\u00BB' => '\u00AB',
        '\u2039' => '\u203A', '\u203A' => '\u2039',
        _ => c,
    };
}
