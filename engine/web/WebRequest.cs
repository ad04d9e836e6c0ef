using System.Text;

namespace Lanterns.Engine;

/// <summary>A GET request. It always ends, at the start of a later frame, with a body or an error. A routine may yield it.</summary>
public sealed class WebRequest : Wait, IDisposable
{
    private const int LargestBody = 64 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly Roster<WebRequest> Pending = new();

    private readonly CancellationTokenSource cancellation = new();
    private readonly Task<(byte[] Body, string? Error)> transfer;
    private bool done;

    private WebRequest(string url, (string Name, string Value)[] headers)
    {
        Url = url;
        transfer = Transfer(headers);
    }

    /// <summary>Raised on the main thread.</summary>
    public event Action<WebRequest>? Completed;

    public string Url { get; }

    public override bool IsDone => done;

    /// <summary>Null after success.</summary>
    public string? Error { get; private set; }

    /// <summary>The share of the body that has arrived, 0..1. It stays 0 for as long as the server has named no length.</summary>
    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Anything but an http or https address, the empty one included, fails without contacting anyone.</summary>
    public static WebRequest Get(string url, params (string Name, string Value)[] headers)
    {
        var request = new WebRequest(url, headers);
        Pending.Add(request);
        return request;
    }

    /// <summary>Abandons the request if it is still under way.</summary>
    public void Dispose() => cancellation.Cancel();

    internal static void CompleteArrived()
    {
        foreach (var request in Pending)
        {
            // Unattended frames take no time, so any wait counted in frames would run out before an answer could come.
            if (request.transfer.IsCompleted || App.Options.IsUnattended)
            {
                Pending.Remove(request);
                (request.Bytes, request.Error) = request.transfer.Result;
                request.done = true;
                Log.Guard(request.Completed, request);
            }
        }
    }

    private async Task<(byte[], string?)> Transfer((string Name, string Value)[] headers)
    {
        if (Network.WebAddress(Url) is not { } address)
        {
            return ([], $"\"{Log.OneLine(Url)}\" is no web address");
        }

        try
        {
            using var client = new HttpClient(Network.Transport, disposeHandler: false);
            cancellation.CancelAfter(Patience);
            foreach (var (name, value) in headers)
            {
                client.DefaultRequestHeaders.TryAddWithoutValidation(name, value);
            }

            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation.Token).ConfigureAwait(false);
            return (await ReadBody(response.EnsureSuccessStatusCode().Content).ConfigureAwait(false), null);
        }
        catch (Exception exception)
        {
            return ([], Log.MessageOf(exception));
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        var arriving = await content.ReadAsStreamAsync(cancellation.Token).ConfigureAwait(false);
        var body = new MemoryStream();
        var piece = new byte[16 << 10];
        while (await arriving.ReadAsync(piece, cancellation.Token).ConfigureAwait(false) is var count and > 0)
        {
            body.Write(piece, 0, count);
            Progress = (float)body.Length / content.Headers.ContentLength ?? 0;
            if (body.Length > LargestBody)
            {
                throw new IOException("The reply is too large.");
            }
        }

        return body.ToArray();
    }
}
