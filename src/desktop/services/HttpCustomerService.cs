using System.Text;

namespace Velkarion.Desktop;

/// <summary>The customer-service server, over HTTP. Without an address every call fails at once.</summary>
internal sealed class HttpCustomerService : ICustomerServiceServer
{
    /// <summary>In bytes; far more than any true reply.</summary>
    private const int LongestReply = 1 << 20;

    /// <summary>The part of a call's time that is kept back for giving up.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(100);

    private readonly Uri? server;
    private readonly ILog log;

    public HttpCustomerService(string? address, ILog log)
    {
        this.log = log;
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https")
            server = parsed;
        else if (!string.IsNullOrEmpty(address))
            log.Warning($"Customer service is off: \"{address}\" is not an http or https address.");
    }

    public string? Post(string path, string json, TimeSpan timeout)
    {
        if (server == null)
            return null;

        using var giveUp = new CancellationTokenSource();
        var token = giveUp.Token;
        var call = Task.Run(() => Exchange(new(server.AbsoluteUri.TrimEnd('/') + path), json, token), token);

        // Waited for from outside, because not every step of a request (finding the host, for one) heeds a cancellation in time.
        if (Task.WaitAny([call], timeout - Margin) < 0)
            giveUp.Cancel();
        if (call.IsCompletedSuccessfully)
            return call.Result;

        log.Warning($"Customer service did not answer {path}: {call.Exception?.InnerException?.Message ?? "time is up"}");
        return null;
    }

    private static async Task<string> Exchange(Uri address, string json, CancellationToken token)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback })
        {
            MaxResponseContentBufferSize = LongestReply,
        };
        using var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("text/json") } };
        using var response = await client.PostAsync(address, body, token);
        return Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(token)).TrimStart('\uFEFF');
    }
}
