/*
 * Provides small servers on the loopback address, each playing one way a web request can go: a
 * full answer, silence, or a body that breaks off. Each method starts listening before it returns
 * and hands out the address to request. The answering loops run as background tasks, and the
 * caller owns the returned listener and must stop or dispose it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mall.Engine.Tests.Web;

/// <summary>Loopback endpoints on free ports for the web tests.</summary>
static class LoopbackServers
{
    public static int FreePort()
    {
        // Port 0 lets the system choose; the number must be read while the listener is still
        // running.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>An HTTP server that answers every request with the given status, content type and body.</summary>
    public static HttpListener Answering(int status, string contentType, byte[] body, out string url)
    {
        // HttpListener takes its port from the prefix, so a concrete number is needed before it
        // starts.
        var port = FreePort();
        url = $"http://127.0.0.1:{port}/sheet";
        var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                context.Response.StatusCode = status;
                context.Response.ContentType = contentType;
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        });
        return listener;
    }

    /// <summary>A socket that accepts connections (through its backlog) and never answers.</summary>
    public static TcpListener Silent(out string url)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/sheet";
        return listener;
    }

    /// <summary>A socket server that promises a longer body than it sends, then hangs up.</summary>
    public static TcpListener CuttingBodyShort(out string url)
    {
        var listener = Silent(out url);
        _ = Task.Run(async () =>
        {
            using var socket = await listener.AcceptSocketAsync();
            var buffer = new byte[4096];
            var request = new StringBuilder();
            // The request may arrive in pieces, so reading goes on to the blank line that ends its
            // headers; closing with unread input could reset the connection and lose the reply.
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                var read = await socket.ReceiveAsync(buffer);
                if (read == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            // Promises 100 bytes but sends the 5 of "short".
            await socket.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nshort"));
            socket.Shutdown(SocketShutdown.Both);
        });
        return listener;
    }
}
