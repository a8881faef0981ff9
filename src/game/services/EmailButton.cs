using System.Net;

namespace Velkarion;

/// <summary>Opens the player's mail program on a message to support.</summary>
public sealed class EmailButton
{
    private const string Subject = "[AOS] Velkarion - Bug Report / Other Inquiries";
    private const string Body = "Please write down the problem.";

    /// <summary>As a web form does, but for the spaces: mail programs would show a "+" as it stands.</summary>
    public static string EscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public void OnClickEvent() =>
        OutsideServices.Current.Device.OpenUrl($"mailto:{Links.SupportMail}?subject={EscapeURL(Subject)}&body={EscapeURL(Body)}");
}
