/*
 * Serves canned replies to code that fetches sheets over HTTP. The constructor picks a free port,
 * starts listening and leaves a background loop that records each request's raw URL before
 * answering it. Closing the listener ends that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mall.Game.Tests.Support;

/// <summary>A loopback HTTP server answering every request with one status and body.</summary>
public sealed class SheetServer : IDisposable
{
    private readonly HttpListener listener = new();

    public SheetServer(int status, string body)
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        // Runs on the constructor's thread up to its first wait for a request, then continues in
        // the background, so the constructor returns at once.
        _ = Serve(status, Encoding.UTF8.GetBytes(body));
    }

    public int Port { get; }

    public List<string> Requests { get; } = [];

    public string DocumentAddress => $"http://127.0.0.1:{Port}/spreadsheets/d/";

    public void Dispose() => listener.Close();

    private async Task Serve(int status, byte[] body)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out
                // of the loop.
                return;
            }

            // Recorded before the reply is sent, so a client that has its answer finds its request
            // in the list.
            lock (Requests) Requests.Add(context.Request.RawUrl ?? string.Empty);
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 asks the system for any free port. The socket is released on return, so that the
        // HTTP listener can bind the same number.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
