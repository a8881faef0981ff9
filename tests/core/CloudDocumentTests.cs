/*
 * Checks the text document that carries progress to and from the cloud. ParseCloudData turns text
 * into a document or null, ResetData puts it into the account, and SaveCloudData writes the
 * account out for GetSaveData to return. The tests follow that circle, with a good document, a new
 * player's and unusable ones.
 */
namespace Velkarion.Tests;

public sealed class CloudDocumentTests : BareGameTests
{
    [Fact]
    public void ADocumentSpelledOutByHandReplacesTheProgressAndIsWrittenBackIdentically()
    {
        using var culture = new CultureScope("");
        AccountLoader.LoadData();
        Account.SetMapStarData(new(900, 3));
        (Account.m_userid, Account.m_gdpr_agree) = ("this device", true);

        // The stars of stage 900 must give way to the document, while the user ID and the consent
        // belong to the device and stay.
        AccountLoader.ResetData(SaveDataUtility.ParseCloudData(SampleSave.Document()));
        SampleSave.AssertHeldBy(Account);
        Assert.True(Account is { m_userid: "this device", m_gdpr_agree: true, m_state_brickpass_possible: true });

        SaveDataUtility.SaveCloudData();
        Assert.Equal(SampleSave.Document(), SaveDataUtility.GetSaveData());
        // Neither step writes the local record.
        Assert.Null(game.Preferences.GetBytes("SaveData"));
    }

    [Fact]
    public void ANewPlayersDocumentHasNoStarListAndEmptiesTheOneItReplaces()
    {
        AccountLoader.LoadData();
        Account.lastclearstage = -4;
        SaveDataUtility.SaveCloudData();
        // The -4 is written as level 0.
        Assert.StartsWith("""{"isPlaying":true,"level":0,""", SaveDataUtility.GetSaveData());
        Assert.Contains("\"mapstars\":null", SaveDataUtility.GetSaveData());

        // Set after the document was written, so the null list must empty it.
        Account.SetMapStarData(new(1, 3));
        AccountLoader.ResetData(SaveDataUtility.ParseCloudData(SaveDataUtility.GetSaveData()));
        Assert.Equal((0, 0), (Account.mapstars!.Count, Account.m_allstarcount));
    }

    /// <summary>
    /// One bad part spoils the whole: a number too large for an int, a null entry in the list or a
    /// wrong type gives null, and ResetData then leaves the account alone.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("[true]")]
    [InlineData("""{"isPlaying":false,"level":3}""")]
    [InlineData("""{"isPlaying":"true"}""")]
    [InlineData("""{"isPlaying":true,"level":3""")]
    [InlineData("""{"isPlaying":true,"level":3,"jewelCounts":99999999999}""")]
    [InlineData("""{"isPlaying":true,"level":3,"mapstars":[{"stagename":1,"clearstar":2},null]}""")]
    [InlineData("""{"isPlaying":true,"level":3,"noti_13_time":5}""")]
    public void WhatIsNotWhollyADocumentChangesNothing(string? text)
    {
        (Account.lastclearstage, Account.m_myjewel) = (50, 700);
        var document = SaveDataUtility.ParseCloudData(text);
        AccountLoader.ResetData(document);

        Assert.Null(document);
        Assert.Equal((50, 700), (Account.lastclearstage, Account.m_myjewel));
    }
}
