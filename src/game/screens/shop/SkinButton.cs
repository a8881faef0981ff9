/*
 * Looks up the parts below one button's ani object at construction, so that ShopPanel can switch
 * its marks, price and effects by skin number; what is owned or affordable is decided there, not
 * here.
 */
namespace Velkarion;

/// <summary>The parts of one skin's button in the shop.</summary>
public sealed class SkinButton(ShopOffer offer, SceneObject ani)
{
    public const string ChosenClip = "chosen";

    private readonly ClipPlayer clips = ani.Get<ClipPlayer>();
    private readonly ParticleEmitter confetti = ani.Find<ParticleEmitter>("confetti");
    /// <summary>
    /// It is a child of img, so it disappears together with Price, whatever ShowAffordable last
    /// set.
    /// </summary>
    private readonly SceneObject tooDear = ani.Find("img/cover");

    public ShopOffer Offer => offer;

    /// <summary>It lies over the price, and hides it.</summary>
    public SceneObject InUseMark { get; } = ani.Find("use");

    public SceneObject OwnedMark { get; } = ani.Find("possession");
    public SceneObject Price { get; } = ani.Find("img");

    public void ResetPose() => (ani.LocalPosition, ani.LocalScale) = (Vector2.Zero, Vector2.One);

    public void ShowAffordable(bool affordable) => tooDear.SetActive(!affordable);

    public void PlayChosen() => clips.Play(ChosenClip);

    public void PlayBought()
    {
        PlayChosen();
        confetti.Play();
    }
}
