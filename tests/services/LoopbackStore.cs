/*
 * Answers store requests over plain HTTP from a background thread, one connection at a time. The
 * constructor starts the listener before it reads Host, because port 0 lets the system choose and
 * the number is known only once listening. Serve then hands each connection to Answer, and Dispose
 * ends that loop by closing the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelto;

namespace Lanterns.Tests.Services;

/// <summary>A web server on this machine, set up as the host of both stores. A null page is "not found".</summary>
public sealed class LoopbackStore : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackStore(Func<string, string?> pageAt)
    {
        listener.Start();
        Network.Transport = new SocketsHttpHandler { UseProxy = false };
        var settings = StoreSettings.Current;
        settings.android_store_host = settings.ios_store_host = settings.ios_lookup_host = Host;
        new Thread(() => Serve(pageAt)) { IsBackground = true }.Start();
    }

    public string Host => "http://" + listener.LocalEndpoint;

    /// <summary>The path and query of each request so far.</summary>
    public List<string> Asked { get; } = [];

    public void Dispose() => listener.Dispose();

    private void Serve(Func<string, string?> pageAt)
    {
        // Closing the listener makes a waiting accept throw, and that is how the loop ends.
        try
        {
            while (true)
            {
                using var client = listener.AcceptTcpClient();
                Answer(client.GetStream(), pageAt);
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    private void Answer(NetworkStream stream, Func<string, string?> pageAt)
    {
        var reader = new StreamReader(stream);
        // The second word of the request line is the path with its query: "GET /a?b=1 HTTP/1.1"
        // gives "/a?b=1".
        Asked.Add(reader.ReadLine()!.Split(' ')[1]);
        bool fromDesktop = false;
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            fromDesktop |= header.StartsWith("User-Agent: Mozilla/5.0 (Windows");
        }

        // A request without the desktop User-Agent gets a 404, and pageAt is not asked.
        string? page = fromDesktop ? pageAt(Asked[^1]) : null;
        // The length is counted in encoded bytes, since a character such as "é" takes two.
        stream.Write(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {(page is null ? "404 Not Found" : "200 OK")}\r\nConnection: close\r\n" +
            $"Content-Length: {Encoding.UTF8.GetByteCount(page ?? "")}\r\n\r\n{page}"));
    }
}
