/*
 * Accepts connections in a background loop and handles each on its own task, so a silent
 * connection does not hold up the others. The constructor starts listening before it returns,
 * which makes Port and Url usable at once. Each answered connection carries one response and is
 * then closed, while silent ones stay open until Dispose. Test threads and request tasks share the
 * file table and the held list, each guarded by its own lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orbiqa.Tests.Media;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the streaming tests: serves files with byte ranges (the player seeks),
/// or misbehaves on purpose: a 404, a body that is not media, a connection that is accepted and never answered.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keeps silent clients referenced and open until Dispose closes them.
    /// </summary>
    readonly List<TcpClient> _held = new();
    /// <summary>
    /// Counts accepted connections, including silent ones and those that end in 404; it is changed
    /// from several tasks, hence the interlocked increment and volatile read.
    /// </summary>
    int _requests;

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public int Requests => Volatile.Read(ref _requests);
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>Paths starting "silent" are accepted and never answered; "junk" is served as a text page; unknown paths 404.</summary>
    public LoopbackServer Serve(string path, byte[] body) { lock (_files) _files[path] = body; return this; }

    /// <summary>
    /// Fixtures are read from beside the test binaries, so they must be copied to the build output.
    /// </summary>
    public static string Fixture(string name) =>
        Path.Combine(AppContext.BaseDirectory, "Media", "Fixtures", name);

    /// <summary>A port nothing listens on: bound for a moment, then let go.</summary>
    public static int UnusedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener throws here, which is the normal way
            // out of the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        Interlocked.Increment(ref _requests);
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            var lines = head.Split("\r\n");
            var parts = lines[0].Split(' ');
            // "GET /tone.mp3 HTTP/1.1" gives "tone.mp3"; a request line without a second part
            // gives an empty path.
            var path = parts.Length > 1 ? parts[1].TrimStart('/') : "";
            if (path.StartsWith("silent", StringComparison.Ordinal))
            {
                lock (_held) _held.Add(client);
                // Leaves without closing, so the caller stays connected and waits.
                return;
            }
            byte[]? body;
            lock (_files) _files.TryGetValue(path, out body);
            // Comes after the lookup, so a junk path gets this page even when a file was
            // registered under it.
            if (path.StartsWith("junk", StringComparison.Ordinal)) body = Encoding.UTF8.GetBytes("<html><body>" + new string('x', 4000) + "</body></html>");
            if (body == null)
            {
                await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 9\r\nConnection: close\r\n\r\nnot found");
            }
            else
            {
                // Both ends are inclusive, as in the Range header, so the length is to - from + 1.
                long from = 0, to = body.Length - 1;
                var range = Array.Find(lines, l => l.StartsWith("Range:", StringComparison.OrdinalIgnoreCase));
                bool partial = false;
                // "Range: bytes=100-199" leaves "100-199" and sends 100 bytes. With "100-" the
                // second number does not parse, so the end stays at the last byte; an end past the
                // file is pulled back to it.
                if (range != null && range.Split('=') is [_, var spec])
                {
                    var ends = spec.Trim().Split('-');
                    if (long.TryParse(ends[0], out var a)) { from = a; partial = true; }
                    if (ends.Length > 1 && long.TryParse(ends[1], out var b)) to = Math.Min(b, to);
                }
                // A start beyond the last byte gets 416 with the full size. An empty body also has
                // from 0 above to -1, but is let through as a normal answer of length 0.
                if (from > to && body.Length > 0)
                {
                    await Write(stream, $"HTTP/1.1 416 Range Not Satisfiable\r\nContent-Range: bytes */{body.Length}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                }
                else
                {
                    // The type follows the path's ending, not the content of the body.
                    var type = path.EndsWith(".mp3", StringComparison.Ordinal) ? "audio/mpeg" : path.EndsWith(".mp4", StringComparison.Ordinal) ? "video/mp4" : "text/html";
                    var status = partial ? "206 Partial Content" : "200 OK";
                    var extra = partial ? $"Content-Range: bytes {from}-{to}/{body.Length}\r\n" : "";
                    await Write(stream, $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nAccept-Ranges: bytes\r\n{extra}Content-Length: {to - from + 1}\r\nConnection: close\r\n\r\n");
                    // HEAD gets the same headers, including the length, but no body.
                    if (!lines[0].StartsWith("HEAD", StringComparison.Ordinal)) await stream.WriteAsync(body.AsMemory((int)from, (int)(to - from + 1)), _stop.Token);
                }
            }
            client.Close();
        }
        catch (Exception) { client.Close(); }
    }

    /// <summary>
    /// Reads one byte at a time up to the blank line that ends the headers. It also stops when the
    /// client closes or at 16384 bytes, and returns what has arrived.
    /// </summary>
    async Task<string> ReadHead(NetworkStream s)
    {
        var buf = new List<byte>();
        var one = new byte[1];
        while (buf.Count < 16384)
        {
            int n = await s.ReadAsync(one, _stop.Token);
            if (n == 0) break;
            buf.Add(one[0]);
            int c = buf.Count;
            if (c >= 4 && buf[c - 4] == '\r' && buf[c - 3] == '\n' && buf[c - 2] == '\r' && buf[c - 1] == '\n') break;
        }
        return Encoding.ASCII.GetString(buf.ToArray());
    }

    Task Write(NetworkStream s, string text) => s.WriteAsync(Encoding.ASCII.GetBytes(text), _stop.Token).AsTask();

    public void Dispose()
    {
        // Cancelling first ends pending accepts, reads and writes; held clients wait on nothing
        // and must be closed by hand.
        _stop.Cancel();
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Close();
    }
}
