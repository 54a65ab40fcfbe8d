using Microsoft.Win32.SafeHandles;

namespace Orbiqa.Quiz;

/// <summary>
/// A new file written through its own descriptor, so that flushing it to disk and closing it report the system's
/// errors: a save that the disk did not take must not be renamed into place.
/// </summary>
internal sealed class DurableFile : Stream
{
    readonly SafeFileHandle _handle;
    readonly string _path;
    long _position;
    bool _closed;

    /// <summary>Fails when anything is at the path already, so a leftover pipe or link is never written through.</summary>
    public DurableFile(string path)
    {
        _path = path;
        _handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        RandomAccess.Write(_handle, buffer, _position);
        _position += buffer.Length;
    }

    public override void WriteByte(byte value) => Write([value]);

    public override void Flush() { }

    /// <summary>fsync, with its answer checked.</summary>
    public void FlushToDisk()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        if (NativeFiles.Available) NativeFiles.Sync(Descriptor, $"\"{_path}\"");
        else RandomAccess.FlushToDisk(_handle);
    }

    /// <summary>Closes the descriptor; throws when the system reports that the close failed.</summary>
    public void CloseChecked()
    {
        if (_closed) return;
        _closed = true;
        if (!NativeFiles.Available) { _handle.Dispose(); return; }
        int fd = Descriptor;
        _handle.SetHandleAsInvalid();
        NativeFiles.Close(fd, $"\"{_path}\"");
    }

    int Descriptor => (int)_handle.DangerousGetHandle();

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_closed)
        {
            _closed = true;
            _handle.Dispose();
        }
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => !_closed;
    public override long Length => _position;
    public override long Position { get => _position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
