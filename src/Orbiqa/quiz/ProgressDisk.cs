using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>The file operations the saved progress uses; tests derive from it to make reads, writes or flushes fail.</summary>
internal class ProgressDisk
{
    public virtual FileFacts Look(string path) => FileFacts.Of(path);

    /// <summary>Reads a regular file whole, at most <paramref name="maxBytes"/> + 1 bytes so an oversized one shows.</summary>
    public virtual byte[] ReadAll(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 0) + 1)];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return total == buffer.Length ? buffer : buffer[..total];
    }

    /// <summary>Fails when anything is at the path already, so a leftover pipe or link is never written through.</summary>
    public virtual Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Makes the written bytes durable; throws when the system cannot.</summary>
    public virtual void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public virtual string[] List(string directory, string pattern) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory, pattern) : [];
}
