/*
 * Draws one cell of the lobby's stage map and starts its stage when tapped. OnCreate finds the
 * child objects and wires the tap; Show then sets the whole look from a stage number and the last
 * cleared stage, so calling it again gives the cell another stage. Show stores Stage first,
 * because ShowNumber and the tap handler both read it.
 */
namespace Velkarion;

/// <summary>One stage on the map: cleared, with its stars; current, the next to play; or locked.</summary>
public sealed class StageCell : Component
{
    public const string ClearedSprite = "trelune_intitle_stage_bg_1", CurrentSprite = "trelune_intitle_stage_bg_2";
    public const float DigitY = 18, DigitPitch = 26;

    private static readonly Color _colos_ing = Color.Bytes(255, 250, 170);
    private static readonly Color _colos_clear = Color.Bytes(104, 211, 231);
    private static readonly Color _colos_lock = Color.Bytes(120, 120, 120);
    private static readonly string[] DigitSprites = [.. "0123456789".Select(digit => "nomber_" + digit)];

    /// <summary>By the count of digits less one: a short number has room to be larger.</summary>
    private static readonly float[] NumberScales = [1.3f, 1.25f, 1.1f, 0.92f];

    private SceneObject number = null!, face = null!, currentEffect = null!, stars = null!, padlock = null!;

    public int Stage { get; private set; }

    public void Show(int stage, int lastCleared)
    {
        Stage = stage;
        // With 7 as the last cleared stage, 8 is open but not cleared, and 9 onwards are locked.
        bool cleared = stage <= lastCleared, open = stage <= lastCleared + 1;
        ShowNumber(cleared ? _colos_clear : open ? _colos_ing : _colos_lock);

        // Missing star data counts as no stars earned.
        int earned = cleared ? Account.Instance.GetMapStarData(stage)?.clearstar ?? 0 : 0;
        stars.SetActive(cleared);
        for (int i = 0; i < stars.Children.Count; i++)
            stars.Children[i].SetActive(i < earned);

        face.SetActive(open);
        face.Get<Sprite>().SpriteName = cleared ? ClearedSprite : CurrentSprite;
        currentEffect.SetActive(open && !cleared);
        padlock.SetActive(!open);
        Object.Get<PressScale>().Enabled = Object.Get<Button>().Enabled = open;
    }

    protected override void OnCreate()
    {
        (number, face, padlock) = (Object.Find("Name"), Object.Find("StageBtn"), Object.Find("stage_lock"));
        (currentEffect, stars) = (face.Find("fx_stage_ing"), Object.Find("Star"));
        Object.Get<Button>().Clicked = () => TitlePanel.instance!.OnMoveStage(Object, Stage);
    }

    private void ShowNumber(Color color)
    {
        int count = Stage switch { >= 1000 => 4, >= 100 => 3, >= 10 => 2, _ => 1 };
        float scale = NumberScales[count - 1];
        number.LocalScale = new(scale);
        // The digits sit at DigitY inside this object, so scaling would shift them; this cancels
        // it. At scale 1.3 it gives -5.4, and -5.4 + 18 * 1.3 is 18 again.
        number.LocalY = DigitY * (1 - scale);
        // Runs from the last child back, since rest gives up its lowest digit first. For 57, child
        // 1 takes 7 at x 13 and child 0 takes 5 at x -13; children past the count are hidden and
        // leave rest untouched.
        for (int place = number.Children.Count - 1, rest = Stage; place >= 0; place--)
        {
            var digit = number.Children[place];
            digit.SetActive(place < count);
            if (place >= count)
                continue;

            var picture = digit.Get<Sprite>();
            (picture.SpriteName, picture.Color) = (DigitSprites[rest % 10], color);
            digit.LocalPosition = new((place - (count - 1) / 2f) * DigitPitch, DigitY);
            rest /= 10;
        }
    }
}
