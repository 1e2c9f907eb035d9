using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SummitRun.TestSupport;

/// <summary>A one-route HTTP server on 127.0.0.1 and a free port, answering each request as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener;
    readonly Func<HttpListenerContext, Task> respond;
    int requests;

    public LoopbackServer(Func<HttpListenerContext, Task> respond)
    {
        this.respond = respond;
        (listener, Port) = Listen();
        _ = Serve();
    }

    // A port found free can be taken by another process (other test runs share the machine) before this one
    // listens on it: try again on another.
    static (HttpListener Listener, int Port) Listen()
    {
        for (int attempt = 1; ; attempt++)
        {
            int port = FreePort();
            var l = new HttpListener();
            l.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                l.Start();
                return (l, port);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                l.Close();
            }
        }
    }

    /// <summary>A server answering every request with <paramref name="status"/> and <paramref name="body"/>.</summary>
    public static LoopbackServer Answering(string body, int status = 200) => new(async ctx =>
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = "application/json";
        await ctx.Response.OutputStream.WriteAsync(bytes);
        ctx.Response.Close();
    });

    /// <summary>A server that accepts requests and never answers (until disposed).</summary>
    public static LoopbackServer Silent() => new(_ => Task.CompletedTask);

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/config.json";
    public int Requests => Volatile.Read(ref requests);

    /// <summary>A port nothing listens on right now.</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            Interlocked.Increment(ref requests);
            try { await respond(ctx); }
            catch (Exception) { /* the client went away */ }
        }
    }

    public void Dispose()
    {
        // Close alone: after a Stop, Close looks the port up again and binds it anew to let go of it, which fails
        // once another test or process has taken the port meanwhile.
        try { listener.Close(); }
        catch (ObjectDisposedException) { }
    }
}
