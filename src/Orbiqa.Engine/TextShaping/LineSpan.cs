namespace Orbiqa.Engine.TextShaping;

/// <summary>One drawn line: a run of characters of the source text.</summary>
public readonly record struct LineSpan(int Start, int Length);
