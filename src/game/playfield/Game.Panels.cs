/*
 * Opens the pause, help and shop panels, and acts on the results that the pause menu and the shop
 * send back. The click handlers refuse while noclickobj is up, and help and shop also during a
 * volley. HandleBackKey is called from OnFrame before its check for stopped time, so the key works
 * while the game is held still. The pause menu has two more ways in: the back key and
 * OnApplicationPause.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

// The panels that open over the play field, and the back key.
public sealed partial class Game
{
    /// <summary>The shop's page of ball skins.</summary>
    private const int SkinTab = 3;

    private GamePausePanel gamePausePanel = null!;
    private GameHelpPanel? gameHelpPanel;
    private ShopPanel? ShopPanel;
    private GameResultPanel? gameResultPanel;
    private GameClearPanel? gameClearPanel;

    private bool isgamehelpPanelOn => gameHelpPanel is { isOpened: true };
    private bool shopopen => ShopPanel is { isOpened: true };
    /// <summary>
    /// True as soon as the panel exists, whereas the help and shop tests ask whether theirs is
    /// open.
    /// </summary>
    private bool isgameClearPanelOn => gameClearPanel != null;

    /// <summary>Stays set after the player has given up, until the round-end panel takes over.</summary>
    private bool isgameResultPanelOn =>
        gameResultPanel is { isOpened: true } || m_process_gameover2_state is ContinueStep.Answered or ContinueStep.GiveUp;

    public void OnClickPause()
    {
        if (noclickobj.ActiveSelf)
            return;
        OpenPauseMenu();
        Click();
    }

    public void OnClickHelp()
    {
        if (IsVolleyInPlay || noclickobj.ActiveSelf)
            return;

        Ads.Destroy_Squarebanner();
        PanelUtility.OpenPanel(ref gameHelpPanel, GameHelpPanel.TemplateName);
        Click();
    }

    /// <summary>
    /// The click sounds even if the shop then stays shut.
    /// </summary>
    public void OnClickShop(bool btnclick)
    {
        if (btnclick)
            Click();
        // With no block to compare, the height is null and the comparison false, so the shop stays
        // shut in that case too.
        if (noclickobj.ActiveSelf || IsVolleyInPlay || (IsStageMode && blockcount == 0)
            || !(GetBlockChildFirst2(updown: false)?.WorldY > m_LastLine[0].WorldY))
            return;

        Ads.Destroy_banner();
        ShopPanel ??= PanelUtility.CreatePanel<ShopPanel>(ShopPanel.TemplateName);
        ShopPanel?.Open(SkinTab);
        ShopPanel?.callback = OnShopResult;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The menu must not open over the start, an exit, an advertisement or one of these panels.
        bool isCovered = m_ingamestart || isLeaving || isgameClearPanelOn || isgameResultPanelOn || shopopen
            || Account.m_ad_ShowInterstitial_ison;
        if (paused && !isCovered && !TimeManager.Instance.IsPaused())
            OpenPauseMenu();
    }

    private void FindPanels()
    {
        gamePausePanel = Object.Find<GamePausePanel>("Panel_GamePause");
        // Gives the pause panel the means to cover the screen; this also shortens the wait in
        // LoadNextScene.
        gamePausePanel.Leaving = m_LastFaceStart;
    }

    /// <summary>False leaves the press to <see cref="BackButtonHandler"/>, which closes whatever other panel is on top.</summary>
    private bool HandleBackKey()
    {
        if (Account.m_ad_ShowInterstitial_ison)
            return true;

        if (gamePausePanel.isOpened)
        {
            // One press closes one layer: the help, else the small popup, else the menu itself.
            // Only closing the menu makes the click sound.
            if (!gamePausePanel.HelpClose() && !gamePausePanel.SmallPopupClose() && gamePausePanel.Close())
                Click();
            return true;
        }

        if (isgameClearPanelOn || isgameResultPanelOn || shopopen || isgamehelpPanelOn || TimeManager.Instance.IsPaused())
            return gameClearPanel != null && !gameClearPanel.IsShopClose() && gameClearPanel.ClearClose();

        OpenPauseMenu();
        Click();
        return true;
    }

    private void OpenPauseMenu()
    {
        // Otherwise lifting the finger behind the menu would fire as soon as play resumed.
        if (weapon.ActiveSelf)
            CancelAim();
        isDragging = false;

        // The banner gives way to the square one while the menu is open; the Yes result swaps them
        // back.
        Ads.Destroy_banner();
        Ads.ShowSquareBannerAd();
        gamePausePanel.Open(current_stage, _gamemode);
        gamePausePanel.SetCallback(OnPauseResult);
    }

    private void OnPauseResult(ResultType result)
    {
        switch (result)
        {
            case ResultType.StageHome:
                PauseClick_Home();
                break;
            case ResultType.StageReStart:
                PauseClick_Restart();
                break;
            case ResultType.Yes:
                Ads.Destroy_Squarebanner();
                Ads.ShowBannerAd();
                ResumeSpeedUp();
                SoundManager.Instance.ClearEffect();
                break;
        }
    }

    /// <summary>A skin chosen in the shop applies to the next volley.</summary>
    private void OnShopResult(ResultType result)
    {
        // An exit has already released the scene's objects, so a late result must not touch the
        // launcher.
        if (isLeaving || result != ResultType.Yes)
            return;

        Ads.ShowBannerAd();
        ItemReseting(Boosters.Both);
        // Recounts before ChangeBallSize, in the same order as SetUpLauncher, because that method
        // draws the display balls by the next ball's weight.
        CalCulateFireBallCount();
        ChangeBallSize();
    }
}
