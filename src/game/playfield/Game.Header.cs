/*
 * Fills the labels above the board from the account and the game mode. FindHeader has to run
 * before SetUpHeader, because it looks up the labels that the other methods write to. From then on
 * UpdateScore redraws the score and Spend the carats, while RefreshCaratLabel, called from
 * OnFrame, picks up changes that the panels have made.
 */
namespace Velkarion;

// What stands above the board: the mode's score, the carats, the stars and the bricks left.
public sealed partial class Game
{
    private SceneObject m_objtop = null!, top_fx_light = null!;
    private Label score_label = null!, StageName = null!, m_remainblock = null!, m_my_carat = null!;
    private SceneObject[] stars = [];
    private Sprite star_GageInner = null!;

    /// <summary>The word before the score.</summary>
    private string score_label_key = "";

    /// <summary>
    /// FindHeader and SetUpHeader both go by this name, so the labels found lie in the branch that
    /// is switched on.
    /// </summary>
    private string HeaderName => IsStageMode ? "mode_normal" : Is100BallMode ? "mode_100ball" : "mode_classic";

    private void FindHeader()
    {
        m_objtop = _anchor_center.Find("Tops/TopsAni");
        top_fx_light = m_objtop.Find("fx_light");
        m_my_carat = m_objtop.Find<Label>("carat/Label");
        m_remainblock = m_objtop.Find<Label>("bricks_count/number/Label");
        score_label = m_objtop.Find<Label>(HeaderName + "/Score/Label");
        StageName = m_objtop.Find<Label>(HeaderName + "/stage/Label");

        // Looked up by a fixed path in every mode, though SetUpHeader switches this branch on in
        // stage mode only.
        var starsgroup = m_objtop.Find("mode_normal/Star");
        stars = [starsgroup.Find("Star1"), starsgroup.Find("Star2"), starsgroup.Find("Star3")];
        star_GageInner = starsgroup.Find<Sprite>("Gage");
    }

    private void SetUpHeader()
    {
        var texts = World.Localization;
        m_objtop.Find(HeaderName).SetActive(true);
        m_objtop.Find("bricks_count").SetActive(!IsClassicMode);
        // Must be set before UpdateScore below, which puts this word in front of the number.
        score_label_key = texts.Get(IsClassicMode ? "level" : "score");
        StageName.Text = IsClassicMode ? Numerals.Of(Account.m_classicbestscore)
            : Is100BallMode ? Captioned(texts.Get("maxscore"), Account._100ballbestscore)
            : Captioned(texts.Get("stage"), current_stage);
        StageName.FontSize = IsClassicMode ? 30 : 26;
        UpdateScore(0);
        ShowCarats();
    }

    private static string Captioned(string word, int number) => $"{word}  {Numerals.Of(number)}";

    private void UpdateScore(int score) => score_label.Text = Captioned(score_label_key, score);

    private void ShowCarats()
    {
        m_my_carat.Text = Numerals.Of(Account.m_myjewel);
        MarkPrices();
    }

    /// <summary>
    /// Takes the price as a positive number, since it is negated here, and saves before the label
    /// is redrawn.
    /// </summary>
    private void Spend(int carats)
    {
        Account.ChangeCarats(-carats);
        SaveDataUtility.Save();
        ShowCarats();
    }

    /// <summary>The panels over the play field raise a flag when they have changed the carats.</summary>
    private void RefreshCaratLabel()
    {
        var account = Account;
        if (!account.m_shopbuyjewel && !account.m_resultviewad_30 && !account.m_clear_reflash_carat)
            return;

        // One redraw answers for all three flags; left set, they would cause another on every
        // frame.
        account.m_shopbuyjewel = account.m_resultviewad_30 = account.m_clear_reflash_carat = false;
        ShowCarats();
    }
}
