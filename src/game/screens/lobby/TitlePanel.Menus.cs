namespace Velkarion;

// What the lobby's menu bar and its back key open.
public sealed partial class TitlePanel
{
    private GameSettingPanel m_PanelSetting = null!;
    private ShopPanel? ShopPanel;
    private GameExitPanel? gameExitPanel;
    private bool shopopen, settingpanelon;

    public void OnClickStore()
    {
        PlayClick();
        if (PanelUtility.OpenPanel(ref ShopPanel, ShopPanel.TemplateName) is not { } shop)
            return;

        shop.Open(1);
        shopopen = true;
        shop.SetCallback(result =>
        {
            if (result == MessageBox.ResultType.Yes)
                shopopen = false;
        });
    }

    public void OnClickSettingPanel()
    {
        AdMgr._Instance.ShowSquareBannerAd();
        m_PanelSetting.Open();
        LogEvent("setting");
        settingpanelon = true;
        m_PanelSetting.SetCallback(result =>
        {
            AdMgr._Instance.Destroy_Squarebanner();
            if (result == MessageBox.ResultType.ReturnLobbyScene)
                ReLoadScene();
            else if (result == MessageBox.ResultType.Yes)
                settingpanelon = false;
        });
        PlayClick();
    }

    public void OnClickExitGame()
    {
        ToggleExitPanel(logsOpening: gameExitPanel != null);
        PlayClick();
    }

    public void LinkAchieveMent()
    {
        GameServicesMgr.Instance.ShowAchievementUI();
        PlayClick();
    }

    public void LinkLeaderBoard()
    {
        GameServicesMgr.Instance.ShowLeaderboardUI();
        PlayClick();
    }

    /// <summary>Opens the page of the maker's other games.</summary>
    public void OnShareBtn()
    {
        LogEvent("btn_MoreGames_lobby");
        PlayClick();
        OutsideServices.Current.Device.OpenUrl(Links.DeveloperPage);
    }

    /// <summary>With anything else on top, the key is left to <see cref="BackButtonHandler"/>.</summary>
    private void AskToExit()
    {
        bool isOnTop = PanelManager.Instance.Peek() is TitlePanel or GameExitPanel;
        if (isOnTop && !shopopen && !settingpanelon && !rewardon && Input.TakeBack())
            ToggleExitPanel(logsOpening: true);
    }

    private void ToggleExitPanel(bool logsOpening)
    {
        if (gameExitPanel is { Object.ActiveSelf: true })
        {
            gameExitPanel.Close();
            return;
        }

        AdMgr._Instance.ShowSquareBannerAd();
        if (logsOpening)
            LogEvent("GameExit_Open");

        // However it is closed: a banner left behind would follow the player into the game and cover the board.
        PanelUtility.OpenPanel(ref gameExitPanel, GameExitPanel.TemplateName)
            ?.SetCallback(static _ => AdMgr._Instance.Destroy_Squarebanner());
    }

    /// <summary>The shop spends carats and the settings grant them, while the lobby shows through behind.</summary>
    private void FollowCaratsOfMenus()
    {
        if (!(shopopen || settingpanelon) || !Account.Instance.m_shopbuyjewel)
            return;

        ShowCarats();
        Account.Instance.m_shopbuyjewel = false;
    }
}
