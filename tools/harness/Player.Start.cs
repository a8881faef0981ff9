namespace Velkarion.Tools;

// The ways from a freshly booted game to the lobby and into play, through the real start scenes.
internal sealed partial class Player
{
    /// <summary>Starts the game as a returning player, and waits until the lobby takes taps.</summary>
    /// <param name="arrange">Changes the account once the save record has been loaded. The start scene saves the result.</param>
    public void EnterLobby(Action<Account>? arrange = null)
    {
        PassStartScenes(account =>
        {
            account.m_firstAttendance = false;
            arrange?.Invoke(account);
        });
        WaitUntil(() => CanTap("Button_Classic"));
    }

    /// <summary>Goes through the lobby to the first frame of the scene "Game". The stage need not be open on the map.</summary>
    /// <inheritdoc cref="EnterLobby"/>
    public void EnterGame(int mode, int stage = 1, Action<Account>? arrange = null)
    {
        EnterLobby(arrange);
        if (mode == Account.StageMode)
            TitlePanel.instance!.OnMoveStage(Root, stage);
        else
            Tap(mode == Account.ClassicMode ? "Button_Classic" : "Button_100ball");
        WaitForScene(SceneNames.Game);
    }

    /// <summary>Agrees to whatever is asked, up to the first frame of the lobby or, on a first run, of stage 1.</summary>
    /// <inheritdoc cref="EnterLobby"/>
    public void PassStartScenes(Action<Account>? arrange = null)
    {
        string chosenLanguage = World.Localization.Language;
        Launch();
        if (World.SceneName == SceneNames.Consent)
        {
            Wait(0.5f); // for the popup to come to rest
            Tap("Button_Agree");
        }

        // A language that was set before the start is not to be replaced by the device's.
        var account = Account.Instance;
        if (chosenLanguage != Localization.DefaultLanguage && StartLanguage.IsUnsettled)
            account.m_LastLanguage = account.m_Language_device = World.Localization.Language = chosenLanguage;
        arrange?.Invoke(account);

        var terms = Root.Find("Terms_KR");
        WaitUntil(() => terms.IsDestroyed || terms.ActiveSelf, what: "the end of the logo");
        if (!terms.IsDestroyed)
        {
            Tap(StartManager.TermsBox);
            Tap(StartManager.PrivacyBox);
        }

        Step();
    }

    /// <summary>Runs the first scene's first frame, after which it is asking for consent or has given way to "Start".</summary>
    public void Launch()
    {
        World.LoadScene(SceneNames.Consent);
        WaitForScene(SceneNames.Consent);
    }

    /// <summary>The cell of the stage map that shows a stage.</summary>
    public SceneObject StageCell(int stage) =>
        Root.GetAll<StageCell>(includeInactive: false).Find(cell => cell.Stage == stage)?.Object
        ?? throw new StuckException($"Stage {stage} is not on the map's rows.");

    public void TapStage(int stage) => TapAt(CenterOf(StageCell(stage)));
}
