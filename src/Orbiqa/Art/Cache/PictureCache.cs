using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Orbiqa.Engine;

namespace Orbiqa.Art.Cache;

/// <summary>
/// Generated pictures kept on disk between runs, so each is painted once per version of the painters. Each build
/// keeps its pictures in a folder of its own, and what other builds left is removed once they have gone unused for
/// a while. A file is named by a hash of the build's identity and the picture's inputs, carries a checksum of its
/// bytes, and is written to a temporary name and moved into place; a damaged or short file is painted again and replaced.
/// </summary>
internal static class PictureCache
{
    static readonly byte[] Magic = "ORBQPIC1"u8.ToArray();
    const int HeaderLength = 8 + 8 + 32;
    static readonly string BuildIdentity = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");
    static int _warned, _read, _made;

    /// <summary>Pictures read from the folder and pictures painted (and stored) so far in this process.</summary>
    public static (int Read, int Made) Counts => (Volatile.Read(ref _read), Volatile.Read(ref _made));

    /// <summary>The folder the pictures live in; null keeps them in memory only (tests, headless runs).</summary>
    public static string? Folder { get; set; }

    /// <summary>This build's folder inside <see cref="Folder"/>.</summary>
    public static string? BuildFolder => Folder == null ? null : Path.Combine(Folder, BuildIdentity[..16]);

    /// <summary>$XDG_CACHE_HOME/orbiqa/art, or ~/.cache/orbiqa/art; on Windows in the local (never roaming) application data.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Orbiqa", "art");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "orbiqa", "art");
    }

    /// <summary>
    /// The bytes stored for <paramref name="inputs"/>, or <paramref name="make"/>'s, stored for next time; the caller
    /// owns what it gets and frees it once the picture is on the GPU.
    /// </summary>
    public static NativeBytes GetOrMake(string inputs, Func<NativeBytes> make)
    {
        var folder = BuildFolder;
        if (folder == null) return make();
        var path = Path.Combine(folder, FileName(inputs));
        if (TryRead(path, out var stored))
        {
            Interlocked.Increment(ref _read);
            return stored;
        }
        Interlocked.Increment(ref _made);
        var made = make();
        Write(folder, path, made);
        return made;
    }

    /// <summary>
    /// Deletes the folders of other builds not used for <paramref name="unused"/> (each build's pictures are
    /// painted anew, some 50 MB, and nothing else would ever remove the old ones) and the files of the single-folder
    /// layout used before. A folder in use by a build still running is at worst painted again by it. Never throws.
    /// </summary>
    public static int RemoveOtherBuilds(TimeSpan unused)
    {
        var root = Folder;
        var ours = BuildFolder;
        if (root == null || ours == null || !Directory.Exists(root)) return 0;
        int removed = 0;
        try
        {
            // Ours counts as used now, so another build's clean-up leaves it alone.
            if (Directory.Exists(ours)) Directory.SetLastWriteTimeUtc(ours, DateTime.UtcNow);
            var before = DateTime.UtcNow - unused;
            foreach (var dir in Directory.EnumerateDirectories(root))
            {
                if (string.Equals(dir, ours, StringComparison.Ordinal) || Directory.GetLastWriteTimeUtc(dir) > before) continue;
                if (TryDelete(() => Directory.Delete(dir, recursive: true))) removed++;
            }
            foreach (var file in Directory.EnumerateFiles(root))
                if ((file.EndsWith(".pic", StringComparison.Ordinal) || file.EndsWith(".tmp", StringComparison.Ordinal))
                    && File.GetLastWriteTimeUtc(file) <= before && TryDelete(() => File.Delete(file)))
                    removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Warn($"cannot tidy {root}: {e.Message}"); }
        if (removed > 0) Log.Info($"Art cache: removed {removed} pictures or folders left by other builds");
        return removed;
    }

    static bool TryDelete(Action delete)
    {
        try { delete(); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Whether a file is stored for <paramref name="inputs"/> (a damaged one is found out when it is read).</summary>
    public static bool Holds(string inputs) => BuildFolder is { } folder && File.Exists(Path.Combine(folder, FileName(inputs)));

    /// <summary>The bytes stored for <paramref name="inputs"/>, or null when there are none (nothing is painted).</summary>
    public static NativeBytes? TryGet(string inputs)
    {
        var folder = BuildFolder;
        if (folder == null || !TryRead(Path.Combine(folder, FileName(inputs)), out var stored)) return null;
        Interlocked.Increment(ref _read);
        return stored;
    }

    public static string FileName(string inputs) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(BuildIdentity + "\n" + inputs)))[..32] + ".pic";

    /// <summary>The largest picture (a planet's surface with its levels) is about 11 MB; a larger file is no picture of ours.</summary>
    public const long MaxFileBytes = 64L << 20;
    /// <summary>This build's folder is kept to this size; one set of pictures takes about 90 MB.</summary>
    public const long MaxBuildBytes = 256L << 20;
    /// <summary>Pictures not used for this long are removed (a font no longer used, a card size no longer drawn).</summary>
    public static readonly TimeSpan MaxUnused = TimeSpan.FromDays(30);
    /// <summary>Pictures used this recently belong to a run going on now and are never pruned.</summary>
    static readonly TimeSpan InUse = TimeSpan.FromHours(1);

    static bool TryRead(string path, [NotNullWhen(true)] out NativeBytes? payload)
    {
        payload = null;
        Span<byte> header = stackalloc byte[HeaderLength];
        try
        {
            // Looked at first: a pipe would block the open, and a huge file would be read whole before its checksum fails.
            var facts = FileFacts.Of(path);
            if (facts.Kind == FileKind.Missing) return false;
            if (!facts.IsRegular || facts.Length > MaxFileBytes) return Damaged(path);
            // Read straight into one buffer of the payload's size: the pictures are large and many.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = stream.Length - HeaderLength;
            if (length < 0 || stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) != HeaderLength
                || !header[..8].SequenceEqual(Magic) || BinaryPrimitives.ReadInt64LittleEndian(header[8..]) != length || length > int.MaxValue)
                return Damaged(path);
            payload = new NativeBytes((int)length);
            if (stream.ReadAtLeast(payload.Span, payload.Length, throwOnEndOfStream: false) != payload.Length) return Refuse(ref payload, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            payload?.Dispose();
            payload = null;
            Warn($"cannot read {path}: {e.Message}");
            return false;
        }
        if (!SHA256.HashData(payload.Span).AsSpan().SequenceEqual(header.Slice(16, 32))) return Refuse(ref payload, path);
        MarkUsed(path);
        return true;
    }

    /// <summary>A file's change time tells when it was last used, so pruning removes the pictures no run asks for.</summary>
    static void MarkUsed(string path)
    {
        try
        {
            var now = DateTime.UtcNow;
            if (now - File.GetLastWriteTimeUtc(path) > InUse) File.SetLastWriteTimeUtc(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Keeps this build's folder bounded: removes pictures unused for <see cref="MaxUnused"/> and left-over temporary
    /// files, then the longest unused ones until the folder is within <paramref name="maxBytes"/>. A new font path or
    /// font file otherwise adds a whole set of lettered pictures each time. Never removes what a run uses now; never throws.
    /// </summary>
    public static int Prune(long maxBytes = MaxBuildBytes)
    {
        var folder = BuildFolder;
        if (folder == null || !Directory.Exists(folder)) return 0;
        int removed = 0;
        try
        {
            var now = DateTime.UtcNow;
            var files = new DirectoryInfo(folder).EnumerateFiles()
                .Select(f => (File: f, Used: f.LastWriteTimeUtc, Bytes: f.Length)).OrderBy(f => f.Used).ToList();
            long total = files.Sum(f => f.Bytes);
            foreach (var (file, used, bytes) in files)
            {
                if (now - used < InUse) break;
                bool temp = file.Name.EndsWith(".tmp", StringComparison.Ordinal);
                if (!temp && now - used < MaxUnused && total <= maxBytes) continue;
                if (!TryDelete(file.Delete)) continue;
                total -= bytes;
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Warn($"cannot tidy {folder}: {e.Message}"); }
        if (removed > 0) Log.Info($"Art cache: removed {removed} pictures no longer used, keeping {folder} within {maxBytes >> 20} MB");
        return removed;
    }

    static bool Refuse(ref NativeBytes? payload, string path)
    {
        payload?.Dispose();
        payload = null;
        return Damaged(path);
    }

    static bool Damaged(string path)
    {
        Log.Warning($"Art cache: {Path.GetFileName(path)} is damaged; painting it again");
        return false;
    }

    static void Write(string folder, string path, NativeBytes bytes)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                ReadOnlySpan<byte> payload = bytes.Span;
                Span<byte> header = stackalloc byte[HeaderLength];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt64LittleEndian(header[8..], payload.Length);
                SHA256.HashData(payload, header[16..]);
                stream.Write(header);
                stream.Write(payload);
                stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"cannot write {path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    // One warning per run: a read-only cache folder would otherwise say so for every picture.
    static void Warn(string message)
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0) Log.Warning($"Art cache: {message}; pictures are painted afresh");
    }
}
