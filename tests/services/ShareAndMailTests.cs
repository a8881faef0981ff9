/*
 * Checks that the support button opens exactly one mailto address, with its subject and body
 * percent-encoded.
 */
namespace Velkarion.Tests;

public sealed class ShareAndMailTests
{
    [Fact]
    public void TheSupportMailReachesAMailProgramUnchanged()
    {
        using var player = new Player();

        new EmailButton().OnClickEvent();

        Assert.Equal(
            $"mailto:{Links.SupportMail}?subject=%5BAOS%5D%20Velkarion%20-%20Bug%20Report%20%2F%20Other%20Inquiries"
            + "&body=Please%20write%20down%20the%20problem.",
            Assert.Single(player.Services.Device.OpenedUrls));
        // A bare plus could be read as a space, and é becomes its two UTF-8 bytes, C3 and A9.
        Assert.Equal("1%2B1%20%26%20%C3%A9", EmailButton.EscapeURL("1+1 & é"));
    }
}
