using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velkarion;

/// <param name="value">The reward code.</param>
public sealed record TypeValueObj(string? type, int value);

/// <summary>Asks the customer-service server for this installation's name and for its rewards. Both calls block.</summary>
public sealed class CustomerServiceMgr(ICustomerServiceServer server) : ServiceManager<CustomerServiceMgr>
{
    /// <summary>The name goes into the save record, whose room is limited.</summary>
    public const int LongestName = 256;

    private static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(3000);

    public static CustomerServiceMgr Instance => Running;

    private static string PackageName => OutsideServices.Current.Device.AppIdentifier;

    /// <summary>Stores the new name in the account, for the next save to keep. A failure changes nothing.</summary>
    public void CsNameCreate()
    {
        var reply = Ask<ResponseCsNameCreate>("/request/csNameCreate", new RequestCsNameCreate(PackageName));
        if (reply?.csName is { Length: > 0 and <= LongestName } name && IsPrintable(name))
            Account.Instance.m_userid = name;
    }

    /// <summary>The rewards in the server's order; null when there are none, or on any failure.</summary>
    public List<TypeValueObj>? CheckAndGetReward()
    {
        var reply = Ask<ResponseCsReward>("/request/csReward", new RequestCsReward(PackageName, Account.Instance.m_userid));
        return reply?.rewards is { Length: > 0 } rewards && !rewards.Contains(null) ? [.. rewards.OfType<TypeValueObj>()] : null;
    }

    /// <summary>
    /// Whether the text holds only what can be seen, and spaces: no control characters, no marks that turn the direction of
    /// the text around, nothing unassigned. A name with any of those is refused rather than cleaned, since it is the key by
    /// which the server knows the player, and a cleaned one would name nobody.
    /// </summary>
    private static bool IsPrintable(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var character, out int length) != OperationStatus.Done)
                return false;
            if (Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned)
                return false;
            text = text[length..];
        }

        return true;
    }

    /// <summary>Null unless the server reports success.</summary>
    private TReply? Ask<TReply>(string path, object request) where TReply : ResponseObject
    {
        if (server.Post(path, JsonSerializer.Serialize(request), Timeout) is not { } body)
            return null;

        try
        {
            return JsonSerializer.Deserialize<TReply>(body) is { result: 0 } reply ? reply : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record RequestCsNameCreate(string packageName);

    private sealed record RequestCsReward(string packageName, string csName);

    private abstract record ResponseObject
    {
        [JsonRequired]
        public int result { get; init; }
    }

    private sealed record ResponseCsNameCreate(string? csName) : ResponseObject;

    private sealed record ResponseCsReward(TypeValueObj?[]? rewards) : ResponseObject;
}
