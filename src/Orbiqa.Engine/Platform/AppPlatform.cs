namespace Orbiqa.Engine.Platform;

/// <summary>Where the app keeps its private files, and other process-wide platform settings.</summary>
public static class AppPlatform
{
    static string? _dataDir;

    /// <summary>
    /// The private persistent data directory: $XDG_DATA_HOME/orbiqa, else ~/.local/share/orbiqa; on Windows the user's
    /// roaming application data, so progress follows a child to another school computer; overridable.
    /// </summary>
    public static string PersistentDataPath
    {
        get => _dataDir ??= DefaultDataDirectory();
        set => _dataDir = value;
    }

    public static string DefaultDataDirectory()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Orbiqa");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "orbiqa");
    }
}
