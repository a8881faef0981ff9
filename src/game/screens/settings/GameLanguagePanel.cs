namespace Velkarion;

/// <summary>Lets the player choose the language. A choice shows at once, and is saved when the panel closes.</summary>
public sealed class GameLanguagePanel : ImmediatePanel
{
    public const string ObjectName = "Panel_Language";

    /// <summary>The rows in order. Each language is named in itself, so that anybody can find their own.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> Languages =
    [
        ("KR", "한국어"), ("US", "English"), ("CN", "简体中文"), ("TW", "繁體中文"), ("JP", "日本語"),
        ("DE", "Deutsch"), ("ES", "Español"), ("FR", "Français"), ("RU", "Русский"), ("ID", "Bahasa Indonesia"),
        ("AR", "العربية"), ("MY", "Bahasa Melayu"), ("IT", "Italiano"), ("PT", "Português"), ("BR", "Português (Brasil)"),
        ("TR", "Türkçe"), ("TH", "ไทย"), ("HI", "हिन्दी"), ("VI", "Tiếng Việt"),
    ];

    /// <summary>One for each row; it dims all but the current language's.</summary>
    private SceneObject[] cover = [];

    protected override bool PresetsYes => true;

    public override bool Open()
    {
        bool opened = base.Open();
        ChangeCurrentLan();
        return opened;
    }

    public void OnClick_Change(string code)
    {
        Account.Instance.m_LastLanguage = code;
        World.Localization.Language = code;
        ChangeCurrentLan();
        PlayClick();
    }

    public void OnClick_Close()
    {
        PlayClick();
        Close();
    }

    protected override void BeforeReport() => SaveDataUtility.Save();

    protected override void OnCreate()
    {
        base.OnCreate();
        var menu = Object.Find("Group_Content/Sprite_Background/menu");
        cover = [.. Enumerable.Range(1, Languages.Count).Select(row => menu.Find($"{row}/cover"))];
    }

    private void ChangeCurrentLan()
    {
        for (int i = 0; i < cover.Length; i++)
            cover[i].SetActive(Languages[i].Code != Account.Instance.m_LastLanguage);
    }
}
