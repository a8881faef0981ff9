namespace Velkarion;

/// <summary>Blocks the screen, and the back key, during a cloud transfer.</summary>
public sealed class LoadingPanel : Panel
{
    public const string TemplateName = "loading";

    public override bool ClosesOnBackKey => false;

    public override bool Open()
    {
        if (!base.Open())
            return false;

        Account.Instance.m_isloadpanelon = true;
        return true;
    }

    public override bool Close()
    {
        if (!base.Close())
            return false;

        Account.Instance.m_isloadpanelon = false;
        return true;
    }

    /// <summary>It never opens by itself.</summary>
    protected override void OnStart() { }
}
