namespace Velkarion;

/// <summary>Names what customer service has granted.</summary>
public sealed class GamePopupRewardPanel : AnswerPopup
{
    public const string TemplateName = "Panel_popup_reward";

    /// <summary>The one kind that has a heading of its own.</summary>
    public const int CustomerServiceReward = 2;

    private Label bodytext_text = null!;

    public bool Open(int _value, string _bodytext)
    {
        Open();
        PlayPopup();
        bodytext_text.Text = _bodytext;
        if (_value == CustomerServiceReward)
            bodytext_local.Key = "gerreward";
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bodytext_text = frame.Find<Label>("Sprite_Background/Label1");
    }
}
