/*
 * Serves one fixed JSON body over loopback HTTP, so that configuration downloads can be tested
 * without an outside network. The constructor encodes the body, picks a port, starts the listener
 * and leaves Serve running in the background. Dispose stops the listener, which also ends that
 * loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SummitRun.Game.Tests.Services;

/// <summary>An HTTP server on 127.0.0.1 and a free port that answers every request with one JSON body.</summary>
public sealed class LoopbackConfigServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly byte[] body;

    public LoopbackConfigServer(string json)
    {
        body = Encoding.UTF8.GetBytes(json);
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        // Not awaited: Serve returns to the constructor at its first pending wait and carries on
        // from there.
        _ = Serve();
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/remote-config.json";

    /// <summary>A port nothing listens on right now.</summary>
    public static int FreePort()
    {
        // Port 0 asks the system to choose an unused port, which is known only after Start.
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
            try
            {
                // Stopping the listener makes this pending wait throw, and the catch turns that
                // into a normal end of the loop.
                var ctx = await listener.GetContextAsync();
                ctx.Response.ContentType = "application/json";
                await ctx.Response.OutputStream.WriteAsync(body);
                ctx.Response.Close();
            }
            catch (Exception) { return; }
        }
    }

    public void Dispose()
    {
        try { listener.Stop(); listener.Close(); }
        catch (ObjectDisposedException) { }
    }
}
