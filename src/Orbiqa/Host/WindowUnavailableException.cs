namespace Orbiqa.Host;

/// <summary>No window could be opened (no display, no OpenGL); the app can only run headless then.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message) { }
}
