/*
 * Joins a localized message, a line break and the store link, and passes them to the device's
 * share chooser; the click sound is a separate call.
 */
namespace Velkarion;

/// <summary>Shares an invitation to the game.</summary>
public sealed class SharingButton
{
    public void shareText()
    {
        var texts = World.Current.Localization;
        ShareAndroidText(texts.Get("sharename"), texts.Get("sharemessage2") + "\n" + Links.StoreListing);
    }

    public void ShareAndroidText(string title, string text) =>
        OutsideServices.Current.Device.Share(new("Share Via", title, text));

    public void OnClickButton() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
}
