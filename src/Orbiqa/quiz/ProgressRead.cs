namespace Orbiqa.Quiz;

/// <summary>One read of a progress file: the record when it loaded, else why not.</summary>
internal readonly record struct ProgressRead(ProgressReadKind Kind, PlayerData? Record = null, string Reason = "");
