namespace Velkarion;

// A turn-change brick has two parts that open and close in turn.
public sealed partial class Brick
{
    /// <summary>The two parts, with a clip player whose clip 1 opens them and clip 0 closes them.</summary>
    private SceneObject? brickSprite_option;

    public bool changemode { get; private set; }

    /// <summary>The flag with which <see cref="Initialize"/> would give a brick of this kind its present state.</summary>
    public bool IsReversed => brickType.IsTurnChange() && changemode != StartsOpen;

    private bool StartsOpen => brickType is BrickType.TurnChange or BrickType.TurnChange_NM;

    public void TurnChange(bool together_ani)
    {
        if (!brickType.IsTurnChange())
            return;

        changemode = !changemode;
        ChangeBlock(turnmode: together_ani);
        if (together_ani || brickSprite_option == null)
            return;

        brickSprite_option.Find("Sprite_Body_D1").LocalScale = brickSprite_option.Find("Sprite_Body_D2").LocalScale =
            new(changemode ? 0.2f : 1, 1);
    }

    /// <summary>With <paramref name="turnmode"/>, plays the clip of the present state.</summary>
    public void ChangeBlock(bool turnmode)
    {
        if (!turnmode || !brickType.IsTurnChange() || brickSprite_option?.Get<ClipPlayer>() is not { } player)
            return;

        string clip = player.Clips[changemode ? 1 : 0].Name;
        if (!player.IsPlaying(clip))
            player.Play(clip);
    }

    private void SetUpTurnChange(bool reversed, bool animate)
    {
        if (!brickType.IsTurnChange())
            return;

        brickSprite_option?.SetActive(true);
        changemode = StartsOpen != reversed;
        ChangeBlock(turnmode: animate);
    }
}
