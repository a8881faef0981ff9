namespace Velkarion;

/// <summary>Counts down, on its child "Label", to a rewarded interstitial that starts by itself.</summary>
public sealed class AdCountdown(Action elapsed) : Component
{
    /// <summary>Seconds. It ends with one left, so that the label never reads 0.</summary>
    private const int From = 6, To = 1;

    private Label time_ad_count = null!;
    private bool time_ad_start;
    private float time_ad_time;
    private int shown;

    /// <summary>Starts from the top when it is wanted and there is an advertisement to count down to; else hides.</summary>
    public void Offer(bool wanted)
    {
        time_ad_start = wanted && AdMgr._Instance.Check_rewardedInterstitialAd();
        time_ad_time = From;
        Object.SetActive(time_ad_start);
        ShowSeconds();
    }

    public void Hold() => time_ad_start = false;

    public void Resume() => time_ad_start = Object.ActiveSelf;

    protected override void OnCreate() => time_ad_count = Object.Find<Label>("Label");

    protected override void OnFrame()
    {
        if (!time_ad_start)
            return;

        time_ad_time -= Time.Delta;
        if (time_ad_time > To)
        {
            ShowSeconds();
            return;
        }

        Hold();
        Object.SetActive(false);
        elapsed();
    }

    private void ShowSeconds()
    {
        if (shown == (int)time_ad_time)
            return;
        shown = (int)time_ad_time;
        time_ad_count.Text = Numerals.Of(shown);
    }
}
