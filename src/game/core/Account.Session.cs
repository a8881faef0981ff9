namespace Velkarion;

// What lives only while the program runs.
public sealed partial class Account
{
    // The values of _gamemode.
    public const int StageMode = 0;
    public const int HundredBallMode = 1;
    public const int ClassicMode = 2;

    // The values of _StreamBG_Accel.
    public const float AccelNormal = 1;
    public const float AccelSpeedUp = 3;
    public const float AccelSceneStart = 10;

    // What the next play field is to be.
    public int select_stagenum;
    public int _gamemode;

    /// <summary>The next play field repeats a stage that was lost or stopped.</summary>
    public bool m_gameplay_replay;

    public float _StreamBG_Accel = AccelNormal;

    /// <summary>The carat labels must be redrawn; whoever does so clears it.</summary>
    public bool m_shopbuyjewel;

    // The same for the play field's label, from the continue offer and from the round-end panel.
    public bool m_resultviewad_30;
    public bool m_clear_reflash_carat;

    /// <summary>A full-screen advertisement is showing.</summary>
    public bool m_ad_ShowInterstitial_ison;

    /// <summary>A rewarded advertisement was watched at the end of this round, so no interstitial follows.</summary>
    public bool m_clear_video;

    /// <summary>A rewarded advertisement is loaded and can be offered.</summary>
    public bool m_videoview_load;

    // An advertisement's reward has arrived for this spot; the screen that asked for it clears the flag.
    public bool m_videoview_title;
    public bool m_videoview_clear;
    public bool m_videoview_result;
    public bool m_videoview_game;
    public bool m_videoview_attendance;
    public bool m_videoview_rewardobj;
    public bool m_videoview_game_startball;
    public bool m_videoview_rewardbridge;
    public bool m_videoview_result_Rewardedinterstitial;

    // The reward popup's carats were raised by an advertisement; one flag for each screen that opens it.
    public bool m_videoviewmore_title;
    public bool m_videoviewmore_clear;
    public bool m_videoviewmore_attendance;

    /// <summary>A review prompt is due at the next round-end panel.</summary>
    public bool _ReviewOn;

    public bool m_country_in_europe;

    /// <summary>The loading overlay is up, and the back key is ignored.</summary>
    public bool m_isloadpanelon;

    // Which of the four groups of object pools have been filled.
    public bool m_datais_created, m_datais_created2, m_datais_created3, m_datais_created4;

    /// <summary>The stage layouts read so far.</summary>
    public Dictionary<string, List<StateIn>>? m_stagedic;

    public List<AchievementData>? m_achievementdata;

    /// <summary>Reads a stage layout, once a run. A missing file leaves no entry.</summary>
    /// <exception cref="InvalidDataException">The file is malformed; nothing of it is kept.</exception>
    public void ReadFile(string mapid)
    {
        m_stagedic ??= [];
        if (!m_stagedic.ContainsKey(mapid) && World.Resources.Load<TextAsset>($"map/{mapid}") is { } file)
            m_stagedic[mapid] = StageLayoutReader.Parse(file.Text, $"map/{mapid}.txt");
    }

    /// <summary>The cells from the bottom row up, or null for a layout not yet read. Every play shares the list.</summary>
    public List<StateIn>? GetMap(string mapid) => m_stagedic?.GetValueOrDefault(mapid);

    public void SetAchievementData(AchievementData data)
    {
        if (FindAchievement(data.id) is { } known)
            known.completed = data.completed;
        else
            (m_achievementdata ??= []).Add(data);
    }

    public bool CheckAchievement(string id) => FindAchievement(id)?.completed ?? false;

    private AchievementData? FindAchievement(string id) => m_achievementdata?.Find(entry => entry.id == id);
}

public sealed class AchievementData(string id, bool completed)
{
    public readonly string id = id;
    public bool completed = completed;
}
