using static Velkarion.GamePopupCloudPanel;
using static Velkarion.GamePopupPanel;

namespace Velkarion;

// Saving to the cloud and loading from it. The overlay stays up until a dialog takes its place, so the settings cannot be
// closed, nor a second flow begun, while one is under way.
public sealed partial class GameSettingPanel
{
    // All in real seconds. A sign-in that is never answered is given up as a transfer is.
    private const float TransferTimeout = 30;
    private const float PauseAfterRead = 0.05f, PauseBeforeNoSave = 0.1f, PauseAfterRestore = 0.5f, UploadCheckPeriod = 1;

    /// <summary>A load, or a save, is waiting for the answer to the sign-in.</summary>
    private bool m_isloadcloud, m_issavecloud;

    private LoadingPanel? LoadingObj;
    private GamePopupCloudPanel? m_PopupPanel_SaveQuestion;
    private FrameTask? signInTimeout;

    private static GameServicesMgr Cloud => GameServicesMgr.Instance;

    public void SaveData() => BeginFlow("Setting_ClondSave", ref m_issavecloud);

    public void LoadData() => BeginFlow("Setting_CloudLoad", ref m_isloadcloud);

    private void BeginFlow(string analyticsEvent, ref bool waiting)
    {
        LogEvent(analyticsEvent);
        if (!OutsideServices.Current.Device.IsNetworkReachable)
        {
            LogEvent(analyticsEvent + "_Network");
            EndFlow(PopupType.NetworkFail);
            return;
        }

        OpenOverlay();
        waiting = true;
        PlayClick();
        if (Cloud.isAuthenticated)
        {
            ContinueAfterSignIn(success: true);
            return;
        }

        signInTimeout = StartRoutine(GiveUpSignIn());
        Cloud.servicesLogin(ServicesLoginCallBack);
    }

    private void ContinueAfterSignIn(bool success)
    {
        if (!m_isloadcloud && !m_issavecloud)
            return;

        signInTimeout?.Stop();
        var flow = ReadCloud(m_isloadcloud ? OfferLoad : OfferSave);
        m_isloadcloud = m_issavecloud = false;
        if (success)
            StartRoutine(flow);
        else
            CloseOverlay();
    }

    /// <summary>Ends the flow as failed. An answer that comes later then finds no flow waiting for it.</summary>
    private Routine GiveUpSignIn()
    {
        yield return Wait.RealSeconds(TransferTimeout);
        m_isloadcloud = m_issavecloud = false;
        ReportFailure();
    }

    /// <param name="read">Gets the cloud's document, or null when it holds none.</param>
    private Routine ReadCloud(Action<SaveData_Cloud?> read)
    {
        Cloud.LoadFromCloud();
        for (float m_loadcloudtime = 0; Cloud.isProcessing; m_loadcloudtime += Time.RealDelta)
        {
            // The cloud was never read, so nothing can be said of what it holds.
            if (m_loadcloudtime >= TransferTimeout)
            {
                ReportFailure();
                yield break;
            }

            yield return Wait.Frame;
        }

        yield return Wait.RealSeconds(PauseAfterRead);
        if (Cloud.isProcessing)
            CloseOverlay();
        else if (Cloud.transferSucceeded)
            read(SaveDataUtility.ParseCloudData(Cloud.loadedData));
        else
            ReportFailure();
    }

    private void OfferLoad(SaveData_Cloud? document)
    {
        if (document == null)
            ReportNoSave();
        else
            Confirm(Question.Load, document, Restore(document));
    }

    private void OfferSave(SaveData_Cloud? document)
    {
        if (document == null)
            StartRoutine(Upload());
        else
            Confirm(Question.Overwrite, document, Upload());
    }

    private void Confirm(Question question, SaveData_Cloud document, Routine confirmed)
    {
        CloseOverlay();
        var popup = PanelUtility.OpenPanel(ref m_PopupPanel_SaveQuestion, GamePopupCloudPanel.TemplateName);
        popup?.Open(question, document.level + 1, document.jewelCounts);
        popup?.SetCallback(answer =>
        {
            if (answer != MessageBox.ResultType.Ok)
                return;
            LogEvent("Setting_CloudLoad_Change");
            OpenOverlay();
            StartRoutine(confirmed);
        });
    }

    private Routine Upload()
    {
        Account.Instance.SaveServicesData();
        float waited = 0;
        do
        {
            yield return Wait.RealSeconds(UploadCheckPeriod);
            waited += UploadCheckPeriod;
        }
        while (Cloud.isProcessing && waited < TransferTimeout);

        if (Cloud.transferSucceeded)
            LogEvent("Setting_ClondSave_Complete");
        EndFlow(Cloud.transferSucceeded ? PopupType.SaveComplete : PopupType.NetworkFail);
    }

    private Routine Restore(SaveData_Cloud document)
    {
        AccountLoader.ResetData(document);
        SaveDataUtility.Save();
        if (Account.Instance.m_LastLanguage is { Length: > 0 } language)
            World.Localization.Language = language;

        yield return Wait.RealSeconds(PauseAfterRestore);
        EndFlow(PopupType.LoadComplete, closed: () =>
        {
            result = MessageBox.ResultType.ReturnLobbyScene;
            Report();
        });
    }

    private void ReportNoSave()
    {
        StartRoutine(AfterPause());

        Routine AfterPause()
        {
            yield return Wait.RealSeconds(PauseBeforeNoSave);
            EndFlow(PopupType.NoSave);
            LogEvent("Setting_CloudLoad_NoData");
        }
    }

    private void ReportFailure() => EndFlow(PopupType.NetworkFail);

    private void EndFlow(PopupType outcome, Action? closed = null)
    {
        CloseOverlay();
        ShowMessage(outcome, closed);
    }

    private void OpenOverlay() => PanelUtility.OpenPanel(ref LoadingObj, LoadingPanel.TemplateName);

    private void CloseOverlay() => LoadingObj?.Close();
}
