/*
 * Shows one of a fixed set of notices, each with its own text and icon. Open looks the kind up in
 * Kinds and sets the widgets that OnCreate has found; AnswerPopup handles the clicks and reports
 * the answer.
 */
namespace Velkarion;

/// <summary>Tells how a cloud transfer or a reward check went.</summary>
public sealed class GamePopupPanel : AnswerPopup
{
    public const string TemplateName = "Panel_popup";

    private static readonly Dictionary<PopupType, (string BodyKey, string Icon, bool Asks)> Kinds = new()
    {
        [PopupType.LoadComplete] = ("gload_complete", "icon_cloud_load", false),
        [PopupType.SaveComplete] = ("gsave_complete", "icon_cloud_save", false),
        [PopupType.Overload] = ("goverload", "icon_warning", true),
        [PopupType.NoSave] = ("gnosave", "icon_cloud", false),
        [PopupType.NetworkFail] = ("networkfail", "icon_offline", false),
        [PopupType.NoReward] = ("noreward", "icon_mail", false),
    };

    private SceneObject okbtn = null!, cancelbtn = null!;
    private Localized okbtn_local = null!, cancelbtn_local = null!;
    private Sprite icon = null!;

    public enum PopupType
    {
        /// <summary>
        /// Numbering runs on from 5, so NoReward is 10.
        /// </summary>
        LoadComplete = 5,
        SaveComplete,
        Overload,
        NoSave,
        NetworkFail,
        NoReward,
    }

    /// <summary>A popup that is open already is relabelled in place. An unknown kind keeps the last texts.</summary>
    public bool Open(PopupType value)
    {
        // Returns false when the popup is open already; going on regardless is what lets a second
        // notice replace the first.
        Open();
        PlayPopup();
        if (!Kinds.TryGetValue(value, out var kind))
            return true;

        bodytext_local.Key = kind.BodyKey;
        // Only the wording changes: for Overload the labels read yes and no, yet AnswerPopup still
        // reports Ok or Cancel, so an owner must test for those.
        okbtn_local.Key = kind.Asks ? "yes" : "ok";
        cancelbtn_local.Key = "no";
        icon.SpriteName = kind.Icon;
        if (!kind.Asks)
        {
            okbtn.LocalX = 0;
            cancelbtn.SetActive(false);
        }

        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (okbtn, cancelbtn) = (frame.Find("Button_review"), frame.Find("Button_cancel"));
        (okbtn_local, cancelbtn_local) = (okbtn.Find<Localized>("Label"), cancelbtn.Find<Localized>("Label"));
        icon = frame.Find<Sprite>("emblem/icon");
    }
}
