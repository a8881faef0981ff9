namespace Velkarion;

/// <summary>A button that plays a rewarded advertisement: it pulses while one is ready, and is greyed out otherwise.</summary>
/// <param name="halo">The name of its pulsing child.</param>
public sealed class AdButtonLook(SceneObject button, string halo)
{
    private readonly SceneObject fx = button.Find(halo), cover = button.Find("cover");
    private readonly HitArea collider = button.Get<HitArea>();

    public SceneObject Object => button;

    /// <summary>Otherwise presses pass through it while it is grey.</summary>
    public bool TakesPressesWhenGrey { get; init; }

    /// <param name="locked">It keeps its colour, but neither pulses nor takes presses.</param>
    public void Show(bool ready, bool locked = false)
    {
        fx.SetActive(ready && !locked);
        cover.SetActive(!ready);
        collider.Enabled = (ready || TakesPressesWhenGrey) && !locked;
    }

    /// <summary>Whether a screen should look again at its button: one has loaded, and no reward is waiting to be paid.</summary>
    public static bool IsDueForRefresh(bool rewardFlag) => Account.Instance.m_videoview_load && !rewardFlag;
}
