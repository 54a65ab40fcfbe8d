namespace Orbiqa.Content;

/// <summary>
/// The static content tables: one holder per topic, each with an <c>english</c> and an <c>arabic</c>
/// table of the same keys. Entries are read from the compiled tables once, when a table is first used,
/// and never change afterwards.
/// </summary>
public static partial class dataBase
{
}
