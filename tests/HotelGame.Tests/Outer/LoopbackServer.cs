using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace HotelGame.Tests.Outer;

/// <summary>A real HTTP server on the loopback interface for the length of a test; each request goes to the handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    // Bound and never listening, for the whole run: connecting is refused, and no server of a test beside takes it.
    private static readonly Socket RefusingPort = BoundSocket();

    private readonly HttpListener _listener;
    private readonly Func<HttpListenerContext, Task> _handler;
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        // A free port can be taken by a server of a test beside this one before the listener gets it: take another.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            _listener = new HttpListener();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                Close(_listener);
            }
        }
        _loop = Task.Run(Serve);
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/config");

    /// <summary>Requests answered so far.</summary>
    public int Requests;

    /// <summary>An address on which nothing listens: connecting is refused.</summary>
    public static Uri Refusing() => new($"http://127.0.0.1:{((IPEndPoint)RefusingPort.LocalEndPoint!).Port}/config");

    public static async Task Answer(HttpListenerContext context, int status, string body, string? retryAfter = null)
    {
        context.Response.StatusCode = status;
        if (retryAfter != null) context.Response.Headers["Retry-After"] = retryAfter;
        var bytes = Encoding.UTF8.GetBytes(body);
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    public static string BodyOf(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        _listener.Stop();
        Close(_listener);
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException) { }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Counted on arrival, before the handler runs, so a client that has its answer is
            // already included.
            Interlocked.Increment(ref Requests);
            // The handler is not awaited, so a slow answer does not hold up the next request.
            // Write errors after a client has given up are dropped.
            _ = Task.Run(async () =>
            {
                try
                {
                    await _handler(context);
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
            });
        }
    }

    /// <summary>
    /// Closes a listener. Closing can throw "Address already in use" while the servers of the tests beside this one
    /// start and stop (the process keeps one table of listening ports); what is left goes with the test.
    /// </summary>
    private static void Close(HttpListener listener)
    {
        try
        {
            listener.Close();
        }
        catch (HttpListenerException)
        {
        }
    }

    private static Socket BoundSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe must stop before the port can be bound
    /// by the listener, or refuse connections for Refusing.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
