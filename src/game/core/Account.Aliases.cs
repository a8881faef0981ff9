/*
 * Each property returns a reference to its field, so assigning or incrementing through it changes
 * the field itself. Nothing is checked or saved on the way: after changing a saved field, the
 * caller still has to call SaveDataUtility.Save().
 */
namespace Velkarion;

// Other names for the fields, with no rule of their own.
public sealed partial class Account
{
    /// <summary>
    /// This and GameMode lead to session fields, which need no saving.
    /// </summary>
    public ref int Select_StageNum => ref select_stagenum;
    public ref string UserID => ref m_userid;
    public ref int GameMode => ref _gamemode;
    /// <summary>
    /// A write here skips the bounds of 0 and 999,999,999 that ChangeCarats keeps, and the redraw
    /// flag that AddCoin sets.
    /// </summary>
    public ref int MyJewel => ref m_myjewel;
    public ref int CurrentStarCount => ref m_currentstarcount;
    public ref int CurrentStarCount_Mode => ref m_currentstarcount_mode;
    public ref int AllStarCount => ref m_allstarcount;
    public ref int ThunderBallCount => ref m_mythunderballcount;
    public ref int PlusBallCount => ref m_myplusballcount;
    public ref int DeleteLineCount => ref m_mydeletelinecount;
    public ref int LineupCount => ref m_mylineupcount;
    public ref int MoveBallCount => ref m_mymoveballcount;
    public ref bool TodayAttendanceBonus => ref m_todayattendancebonus;
    public ref DateTime TodayAttendanceBonusTime => ref m_todayattendancebonustime;
    public ref int ReviewCount => ref m_reviewcount;
    public ref bool SeeReview => ref m_seereview;
    public ref int _100BallBestScore => ref _100ballbestscore;
    public ref int ClassicBestScore => ref m_classicbestscore;
    public ref int Missile2Count => ref m_missile2_count;
    public ref int Missile3Count => ref m_missile3_count;
    public ref int Missile4Count => ref m_missile4_count;
    public ref int Missile5Count => ref m_missile5_count;
    public ref int Missile6Count => ref m_missile6_count;
}
