/*
 * Accepts loopback connections on a background task and gives each its own task, which reads one
 * request path, records it, picks a Reply and writes it before closing. The constructor already
 * starts listening, so a client can connect as soon as it returns. Connection tasks share the path
 * list, the request counter, the routes and the held clients, through locks or interlocked access.
 * Dispose ends accepting, closes the held clients and waits briefly for the accept loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quadform.PromoService;

/// <summary>
/// The promotion service: a small HTTP/1.1 server on 127.0.0.1 only, answering GET with the feed at
/// "/games/getjson", the offline list at "/games/offline" and the pictures under "/pictures/".
/// Port 0 takes a free one. Paths set in <see cref="Routes"/> override the files (tests).
/// </summary>
public sealed class PromoServer : IDisposable
{
    readonly TcpListener listener;
    readonly PromoContent content;
    readonly CancellationTokenSource stop = new();
    readonly Task loop;
    /// <summary>
    /// Clients whose reply hangs, kept so that their connections stay open until Dispose closes
    /// them.
    /// </summary>
    readonly List<TcpClient> held = new();
    int requests;

    public readonly string store;

    /// <summary>Answers that replace the files, by exact path.</summary>
    public readonly Dictionary<string, Reply> Routes = new(StringComparer.Ordinal);

    public PromoServer(int port = 0, string store = PromoContent.DefaultStore, PromoContent? content = null)
    {
        this.content = content ?? new PromoContent();
        this.store = store;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        // Read back after Start, because port 0 becomes a real number only once the socket is
        // bound.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Host => $"http://127.0.0.1:{Port}";

    /// <summary>Requests answered (or held) so far, and the paths asked for in order.</summary>
    public int RequestCount => Volatile.Read(ref requests);
    readonly List<string> paths = new();

    public IReadOnlyList<string> Paths
    {
        // Copied under the lock, so a caller can walk the result while connection tasks go on
        // adding.
        get { lock (paths) return paths.ToArray(); }
    }

    /// <summary>
    /// Compares paths as received, query included: a request for "/games/getjson?x=1" does not
    /// count towards "/games/getjson".
    /// </summary>
    public int CountOf(string path)
    {
        lock (paths) return paths.Count(p => p == path);
    }

    public string Feed => PromoContent.Fill(content.feed, Host, store);
    public string Offline => PromoContent.Fill(content.offline, Host, store);

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (OperationCanceledException) { return; }
            catch (ObjectDisposedException) { return; }
            catch (SocketException) { return; }
            // Not awaited, so a slow or hanging client does not hold up the next accept.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        bool keep = false;
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            if (path == null) return;
            // Recorded before the answer is written, so a client that has its reply can already
            // find its request in Paths and RequestCount.
            lock (paths) paths.Add(path);
            Interlocked.Increment(ref requests);
            var reply = Answer(path);
            if (reply.hang)
            {
                lock (held) held.Add(client);
                // The held list owns the client now; without this the finally block would close
                // it.
                keep = true;
                return;
            }
            await Write(stream, reply);
        }
        catch (IOException) { }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
        finally
        {
            if (!keep) client.Dispose();
        }
    }

    Reply Answer(string path)
    {
        // Routes and files are matched without the query: "/games/offline?v=2" is looked up as
        // "/games/offline".
        int q = path.IndexOf('?');
        if (q >= 0) path = path[..q];
        lock (Routes) if (Routes.TryGetValue(path, out var r)) return r;
        if (path == PromoContent.FeedPath) return Reply.Json(Feed);
        if (path == PromoContent.OfflinePath) return Reply.Json(Offline);
        if (path.StartsWith(PromoContent.PicturesPath, StringComparison.Ordinal)
            && content.pictures.TryGetValue(path[PromoContent.PicturesPath.Length..], out var bytes))
            return Reply.Bytes(bytes, PromoContent.TypeOf(path));
        return Reply.NotFound();
    }

    /// <summary>The path of a GET; null for anything else or a request that never completes its head.</summary>
    static async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int n = await stream.ReadAsync(buffer);
            // Zero bytes means the client closed its side. The length is tested before appending,
            // so the head can grow to at most 16384 + 1024 = 17408 characters.
            if (n == 0 || head.Length > 16 * 1024) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var line = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
        if (line.Length < 3 || line[0] != "GET" || !line[1].StartsWith('/')) return null;
        return line[1];
    }

    static async Task Write(NetworkStream stream, Reply reply)
    {
        var head = new StringBuilder();
        head.Append($"HTTP/1.1 {reply.status} {Reason(reply.status)}\r\n");
        head.Append($"Content-Type: {reply.contentType}\r\n");
        head.Append($"Content-Length: {reply.body.Length}\r\n");
        if (reply.location != null) head.Append($"Location: {reply.location}\r\n");
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        // Content-Length above keeps the full size. For a 100-byte body, a cutAfter of 40 sends 40
        // bytes, 500 sends 100, -1 sends none and null sends all.
        int send = reply.cutAfter is int cut ? Math.Clamp(cut, 0, reply.body.Length) : reply.body.Length;
        await stream.WriteAsync(reply.body.AsMemory(0, send));
        await stream.FlushAsync();
    }

    static string Reason(int status) => status switch
    {
        200 => "OK",
        301 => "Moved Permanently",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var c in held) c.Dispose();
            held.Clear();
        }
        // Comes after Cancel and Stop, which end the pending accept; waiting before them would
        // normally use up the two seconds.
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        stop.Dispose();
    }
}
