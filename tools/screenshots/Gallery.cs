namespace Velkarion.Tools;

/// <summary>A screen worth looking at.</summary>
/// <param name="Reach">Brings a freshly booted game to it. The picture is taken as soon as it returns.</param>
/// <param name="Files">In place of the packaged ones.</param>
internal sealed record Picture(string Name, Action<Player> Reach, IResourceFiles? Files = null)
{
    /// <summary>Boots a game in a language, with the real fonts, and brings it to the screen.</summary>
    public Player Stage(string language)
    {
        var player = new Player(new() { Files = Files, Text = new Desktop.Typesetter() });
        player.World.Localization.Language = language;
        Reach(player);
        return player;
    }
}

/// <summary>Every picture of the screenshots verb, one a line. Longer ways there live in the other files of this class.</summary>
internal static partial class Gallery
{
    public static IReadOnlyList<Picture> Pictures =>
    [
        new("dialog-exit", player => Open<GameExitPanel>(player, GameExitPanel.TemplateName)),
        new("dialog-loading", player => Open<LoadingPanel>(player, LoadingPanel.TemplateName)),
        new("dialog-review", player => Open<GameReviewPanel>(player, GameReviewPanel.TemplateName)),
        new("dialog-gift", GiftPopup),
        new("dialog-message-box", MessageBoxWithAllButtons),
        .. StartAndLobby,
        .. Enum.GetValues<GamePopupPanel.PopupType>().Select(Popup),
        .. Enumerable.Range(1, GameHelpPanel.PageCount).Select(HelpPage),
        .. ShopAndSettings,
        .. Results,
        .. HouseAdPictures(),
        new("services-achievements", player => ShowProfile(player, Desktop.ProfileScreens.ShowAchievements)),
        new("services-leaderboards", player => ShowProfile(player, Desktop.ProfileScreens.ShowLeaderboards)),
        new("services-copied", CopiedNotice),
        new("notice-cannot-save", CannotSaveNotice),
        .. PlayField,
    ];

    /// <summary>Makes a panel and lets it ease in.</summary>
    private static T Open<T>(Player player, string template) where T : Panel, new()
    {
        var panel = PanelUtility.CreatePanel<T>(template) ?? throw new StuckException($"There is no template \"{template}\".");
        player.Wait(1);
        return panel;
    }
}
