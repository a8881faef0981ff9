namespace Velkarion;

/// <summary>Enlarges the <see cref="Label"/> on its object for Arabic, whose letters are hard to read when small.</summary>
public sealed class ReplaceArabic : Component
{
    public int Non_Arabic_Size { get; init; } = 20;
    public int Arabic_Size { get; init; } = 30;

    public void ChangeFont_Size() =>
        Object.Get<Label>().FontSize = Account.Instance.m_LastLanguage == "AR" ? Arabic_Size : Non_Arabic_Size;

    protected override void OnEnable()
    {
        ChangeFont_Size();
        World.Localization.Changed += ChangeFont_Size;
    }

    protected override void OnDisable() => World.Localization.Changed -= ChangeFont_Size;
}
