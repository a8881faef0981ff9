using System.Globalization;

namespace Velkarion;

/// <summary>The one gateway to analytics and push messages. Events raised before the service is ready are dropped.</summary>
/// <param name="isused">False switches analytics off for the run.</param>
public sealed class AnalyticsMgr(IAnalyticsService service, bool isused = true) : ServiceManager<AnalyticsMgr>
{
    public const string CHANNEL_ID = "myChannel";
    private const string StageParameter = "StageID_";

    /// <summary>Set by the service's answer, on whatever thread that comes.</summary>
    private volatile bool m_loadend;

    public static AnalyticsMgr _Instance => Running;

    public int apiLevel { get; private set; }

    /// <summary>A stage as events name it: 7 is "0007".</summary>
    public static string StageId(int stage) => stage.ToString("D4", CultureInfo.InvariantCulture);

    public void AnalyticsLog(string _value) => Send(new(_value));

    /// <summary>Starting stage 10, 20, 30, 40 or 50 is an event of its own.</summary>
    public void AnalyticsLog_Milestone(int stage)
    {
        if (stage is 10 or 20 or 30 or 40 or 50)
            AnalyticsLog(string.Create(CultureInfo.InvariantCulture, $"stage{stage:D3}_start"));
    }

    public void AnalyticsLog_StageStart(string _stagenum) => SendStage("stage_start", _stagenum);

    public void AnalyticsLog_StageStart_Lobby(string _stagenum) => SendStage("stage_start_lobby", _stagenum);

    public void AnalyticsLog_StageStart_Stop(string _stagenum) => SendStage("stage_start_stop", _stagenum);

    public void AnalyticsLog_StageStart_Next(string _stagenum) => SendStage("stage_start_next", _stagenum);

    public void AnalyticsLog_StageStart_Fail(string _stagenum) => SendStage("stage_start_fail", _stagenum);

    public void AnalyticsLog_StageCancel_Stop(string _stagenum) => SendStage("stage_cancel_stop", _stagenum);

    public void AnalyticsLog_StageCancel_Clear(string _stagenum) => SendStage("stage_cancel_clear", _stagenum);

    public void AnalyticsLog_StageCancel_Fail(string _stagenum) => SendStage("stage_cancel_fail", _stagenum);

    public void AnalyticsLog_StageContinue(string _stagenum, int _count) =>
        SendStage("stage_continue", FormattableString.Invariant($"{_stagenum}_{_count}"));

    public void AnalyticsLog_StageClear(string _stagenum) => SendStage("stage_clear", _stagenum);

    public void AnalyticsLog_StageFail(string _stagenum) => SendStage("stage_fail", _stagenum);

    public void AnalyticsLog_ShopContent(string item) => Send(new("shop_content", "Shop_Content_", item));

    protected override void OnStart()
    {
        apiLevel = Reminders.InitializeAndroidLocalPush();
        if (isused)
            service.CheckDependencies(OnDependenciesChecked);
    }

    // The game listens so that the service delivers, but keeps neither the token nor any message.
    private static void OnTokenReceived(object? sender, string token) { }

    private static void OnMessageReceived(object? sender, string message) { }

    private void OnDependenciesChecked(bool available)
    {
        if (!available)
            return;

        m_loadend = true;
        AnalyticsLog("logo");
        service.TokenReceived += OnTokenReceived;
        service.MessageReceived += OnMessageReceived;
        service.RequestPushPermission(status => World.Log.Info("push permission: " + status));
    }

    private void SendStage(string name, string stage) => Send(new(name, StageParameter, stage));

    private void Send(AnalyticsEvent raised)
    {
        if (m_loadend)
            service.Send(raised);
    }
}
