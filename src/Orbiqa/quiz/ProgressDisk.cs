using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>The file operations the saved progress uses; tests derive from it to make reads, writes or flushes fail.</summary>
internal class ProgressDisk
{
    public virtual FileFacts Look(string path) => FileFacts.Of(path);

    /// <summary>
    /// Reads a regular file whole, at most <paramref name="maxBytes"/> + 1 bytes so an oversized one shows; a read
    /// that ends before the length the opened file has is an error, not a shorter file.
    /// </summary>
    public virtual byte[] ReadAll(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);
        long length = Math.Max(stream.Length, 0);
        var buffer = new byte[Math.Min(maxBytes + 1L, length + 1)];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total < Math.Min(length, buffer.Length))
            throw new IOException($"only {total} of its {length} bytes could be read");
        return total == buffer.Length ? buffer : buffer[..total];
    }

    /// <summary>Fails when anything is at the path already, so a leftover pipe or link is never written through.</summary>
    public virtual Stream CreateNew(string path) => new DurableFile(path);

    /// <summary>Makes the written bytes durable; throws when the system cannot.</summary>
    public virtual void FlushToDisk(Stream stream)
    {
        if (stream is DurableFile durable) durable.FlushToDisk();
        else if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    /// <summary>Closes the new file; throws when the system says the close failed.</summary>
    public virtual void Close(Stream stream)
    {
        if (stream is DurableFile durable) durable.CloseChecked();
        else stream.Dispose();
    }

    /// <summary>The data folder, locked for one save (null where folders cannot be held).</summary>
    public virtual ProgressFolder? HoldFolder(string directory, bool wait) => ProgressFolder.Open(directory, wait);

    /// <summary>Flushes the folder after a rename; throws when the system cannot.</summary>
    public virtual void SyncFolder(ProgressFolder? folder) => folder?.Sync();

    /// <summary>Whether a copy of the app is writing this temporary file now (it holds it locked).</summary>
    public virtual bool HeldByAnother(string path) => NativeFiles.Available && NativeFiles.HeldByAnother(path);

    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public virtual string[] List(string directory, string pattern) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory, pattern) : [];
}
