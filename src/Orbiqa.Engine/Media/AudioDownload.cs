namespace Orbiqa.Engine.Media;

/// <summary>
/// One running web request. The fetcher finishes it from any thread; the main thread polls <see cref="IsDone"/>.
/// Disposing it cancels a request still under way and frees received bytes nobody took.
/// </summary>
public sealed class AudioDownload : IDisposable
{
    readonly CancellationTokenSource _cancel = new();
    volatile bool _done;
    EncodedAudio? _data;
    string? _error;

    public CancellationToken Cancellation => _cancel.Token;
    public bool IsDone => _done;
    /// <summary>The error text of a failed request, as the platform words it; null after success.</summary>
    public string? Error => _done ? _error : null;
    public bool IsDisposed { get; private set; }

    public void Complete(EncodedAudio? data, string? error)
    {
        if (_done) { data?.Dispose(); return; }
        _data = data;
        _error = error;
        _done = true;
        if (IsDisposed) TakeData()?.Dispose();
    }

    /// <summary>The received bytes; whoever takes them owns them. Null after a failure or a second call.</summary>
    public EncodedAudio? TakeData()
    {
        if (!_done) return null;
        var d = _data;
        _data = null;
        return d;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _cancel.Cancel();
        if (_done) TakeData()?.Dispose();
    }
}
