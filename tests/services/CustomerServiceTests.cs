/*
 * Runs the customer service manager and its HTTP client over real sockets against a listener on
 * loopback. Serve must be called before the manager, as it starts the thread that accepts one
 * connection, reads the request and writes the answer. The manager's call blocks until it has a
 * reply or gives up, so the account can be checked straight afterwards. Replies that are refused,
 * malformed, too long or endless must leave the name empty.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>The manager and the real client, against a server on loopback.</summary>
public sealed class CustomerServiceTests : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Player player;

    public CustomerServiceTests()
    {
        listener.Start();
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started, so the address is built after Start.
        player = Boot($"http://{listener.LocalEndpoint}/");
    }

    /// <summary>
    /// A status of 500 does not spoil a sound body. The result must be the number 0 and the name a
    /// text of at most 256 characters. Control characters, direction marks, line separators,
    /// private characters and half a surrogate pair void the whole name instead of being cut out of
    /// it, while a complete pair, as in the balloon, passes.
    /// </summary>
    public static TheoryData<int, string, string> NameReplies => new()
    {
        { 200, """{"result":0,"csName":"별-7"}""", "별-7" },
        { 500, """{"result":0,"csName":"from-an-error"}""", "from-an-error" },
        { 200, $$"""{"result":0,"csName":"{{new string('n', 256)}}"}""", new string('n', 256) },
        { 200, $$"""{"result":0,"csName":"{{new string('n', 257)}}"}""", "" },
        { 200, """{"result":1,"csName":"refused"}""", "" },
        { 200, """{"result":0}""", "" },
        { 200, """{"csName":"no-result"}""", "" },
        { 200, """{"result":"0","csName":7}""", "" },
        { 200, """{"result":0,"csName":"\ud800"}""", "" },
        { 200, """{"result":0,"csName":"nul\u0000"}""", "" },
        { 200, """{"result":0,"csName":"two\nlines"}""", "" },
        { 200, """{"result":0,"csName":"tab\tbed"}""", "" },
        { 200, """{"result":0,"csName":"\u202Edesrever"}""", "" },
        { 200, """{"result":0,"csName":"isolated\u2067"}""", "" },
        { 200, """{"result":0,"csName":"line\u2028break"}""", "" },
        { 200, """{"result":0,"csName":"private\ue000"}""", "" },
        { 200, """{"result":0,"csName":"Ana Lúcia 🎈"}""", "Ana Lúcia 🎈" },
        { 502, "<html>Bad gateway</html>", "" },
        { 200, "null", "" },
        { 200, "", "" },
    };

    public void Dispose()
    {
        player.Dispose();
        listener.Dispose();
    }

    [Theory]
    [MemberData(nameof(NameReplies))]
    public void OnlyASoundReplyGivesAName(int status, string body, string name)
    {
        var request = Serve(stream => Reply(stream, status, body));

        AdMgr._Instance.start_CsNameCreate();

        Assert.Equal(name, Account.Instance.m_userid);
        Assert.StartsWith("POST /request/csNameCreate ", request());
        Assert.Contains("Content-Type: text/json\r\n", request());
        // Asking for the brace right after the blank line rules out a chunked body, which would
        // have a size in between.
        Assert.EndsWith("\r\n\r\n" + """{"packageName":"com.example.velkarion"}""", request());
    }

    /// <summary>
    /// An entry needs no type, and the code 999 is handed on as it came. An empty list, a null
    /// entry, a missing list and a refusal come back as null, so the caller has one case for no
    /// rewards.
    /// </summary>
    [Theory]
    [InlineData(200, """{"result":0,"rewards":[{"type":"a","value":3},{"value":999},{"value":1}]}""", new[] { 3, 999, 1 })]
    [InlineData(200, """{"result":0,"rewards":[]}""", null)]
    [InlineData(200, """{"result":0,"rewards":[null]}""", null)]
    [InlineData(200, """{"result":0}""", null)]
    [InlineData(404, """{"result":2,"rewards":[{"type":"a","value":3}]}""", null)]
    public void RewardsComeInTheServersOrderOrNotAtAll(int status, string body, int[]? codes)
    {
        Account.Instance.m_userid = "me";
        var request = Serve(stream => Reply(stream, status, body));

        var rewards = CustomerServiceMgr.Instance.CheckAndGetReward();

        Assert.Equal(codes, rewards?.Select(reward => reward.value).ToArray());
        Assert.StartsWith("POST /request/csReward ", request());
        Assert.EndsWith("""{"packageName":"com.example.velkarion","csName":"me"}""", request());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1 << 16)]
    public void SilenceATrickleAndAFloodAreAllGivenUp(int bytesAtATime)
    {
        Serve(stream =>
        {
            // The client has nothing more to send, so this read blocks until it hangs up: that is
            // the silence.
            if (bytesAtATime == 0)
                stream.ReadByte();
            // Without a Content-Length the body lasts as long as the connection, and blanks after
            // the JSON are still valid. The client thus has a whole name in hand and must give it
            // up all the same.
            stream.Write("HTTP/1.1 200 OK\r\n\r\n{\"result\":0,\"csName\":\"endless\"}"u8);
            byte[] blanks = Encoding.ASCII.GetBytes(new string(' ', Math.Max(1, bytesAtATime)));
            // Has no exit of its own; it ends when writing to the closed connection throws. The
            // sleep makes one byte at a time a trickle and 65536 a flood.
            for (; ; Thread.Sleep(5))
                stream.Write(blanks);
        });

        CustomerServiceMgr.Instance.CsNameCreate();

        Assert.Equal("", Account.Instance.m_userid);
        Assert.Contains("did not answer", Assert.Single(player.Log.Problems));
    }

    /// <summary>
    /// A missing address is a permitted setting and logs nothing. A scheme other than HTTP and a
    /// port that refuses the connection log one problem each.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("ftp://example.com", 1)]
    [InlineData("http://127.0.0.1:1", 1)]
    public void WithoutAServerNothingChanges(string? address, int warnings)
    {
        using var offline = Boot(address);

        CustomerServiceMgr.Instance.CsNameCreate();

        Assert.Equal(("", warnings), (Account.Instance.m_userid, offline.Log.Problems.Count()));
    }

    /// <summary>
    /// Replaces only the customer service with the real client; the other services stay fakes.
    /// </summary>
    private static Player Boot(string? address) => new(new()
    {
        ChangeServices = (fakes, platform) => fakes with { CustomerService = new HttpCustomerService(address, platform.Log) },
    });

    /// <summary>
    /// Content-Length counts bytes, not characters: the name 별-7 has three characters but takes
    /// five bytes. A shorter count would cut the JSON off.
    /// </summary>
    private static void Reply(Stream stream, int status, string body) => stream.Write(Encoding.UTF8.GetBytes(
        $"HTTP/1.1 {status} Status\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"));

    /// <summary>Answers one request, until the client hangs up. Returns a way to read that request afterwards.</summary>
    private Func<string> Serve(Action<Stream> answer)
    {
        string request = "";
        // Accepting and reading block, so the work asks for a thread of its own instead of tying
        // up one from the pool.
        Task.Factory.StartNew(() =>
        {
            using var client = listener.AcceptTcpClient();
            var stream = client.GetStream();
            // Reading stops at the first closing brace, which suits only request bodies without
            // nested objects. A client that hangs up gives -1 and ends the loop too.
            while (!request.EndsWith('}') && stream.ReadByte() is >= 0 and var next)
                request += (char)next;
            answer(stream);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        // Returns a function, not the text, because the request is still being received when Serve
        // returns. Call it after the manager has come back.
        return () => request;
    }
}
