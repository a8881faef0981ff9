namespace Velkarion;

public sealed partial class Brick
{
    /// <summary>This brick's own colour thresholds.</summary>
    private readonly int[] BLOCK = new int[ColorLevels.Count];

    /// <summary>The colour level, 1 to 8; 0 until it has been given one.</summary>
    public int bricksprite_num { get; private set; }

    /// <summary>Takes the board's thresholds, and a level from them.</summary>
    /// <param name="valuechange">Otherwise the brick keeps its own thresholds.</param>
    /// <param name="_bricksprite_num">0 to take the level of its band; else the level to step down from.</param>
    /// <param name="imgchange">Otherwise the sprite stays as it is.</param>
    public void ChangeBlock(ReadOnlySpan<int> newblock, bool valuechange, int _bricksprite_num, bool imgchange)
    {
        if (brickType.IsUnbreakableWall())
            return;

        if (valuechange)
            newblock.CopyTo(BLOCK);
        bricksprite_num = _bricksprite_num;

        var group = ColorLevels.GroupOf(brickType);
        int band = ColorLevels.Band(BLOCK, remainHP);
        if (group != SpriteGroup.None && (bricksprite_num == 0 || bricksprite_num >= band))
            ChangeBlockImg(bricksprite_num > band ? bricksprite_num - 1 : band, group, imgchange);
        if (valuechange)
            ResetBlockHp();
    }

    /// <summary>
    /// Takes the board's thresholds and exactly the level and cracks that it had before a cancelled turn.
    /// </summary>
    /// <param name="level">0 in the first turn's snapshot, which is older than the board's colours; the band gives those
    /// again.</param>
    public void RestoreLook(ReadOnlySpan<int> newblock, int level, int fullHP)
    {
        maxHP = fullHP;
        ChangeBlock(newblock, valuechange: true, 0, imgchange: true);
        if (level == 0 || level == bricksprite_num)
            return;

        newblock.CopyTo(BLOCK);
        ChangeBlockImg(level, ColorLevels.GroupOf(brickType), imgchange: true);
        ResetBlockHp();
    }

    public void ChangeBlockImg(int _new_bricksprite_num, SpriteGroup _blocktype, bool imgchange)
    {
        if (_new_bricksprite_num is < 1 or > ColorLevels.Count)
            return;

        if (imgchange && _blocktype >= SpriteGroup.Square)
            brickSprite.SpriteName = ColorLevels.SpriteName(_blocktype, _new_bricksprite_num, remainHP, maxHP);
        bricksprite_num = _new_bricksprite_num;
    }

    /// <summary>A hit moves the level down by one step at most.</summary>
    private void BlockHitColorChange()
    {
        var group = ColorLevels.GroupOf(brickType);
        if (group != SpriteGroup.None && bricksprite_num > ColorLevels.Band(BLOCK, remainHP))
            ChangeBlockImg(bricksprite_num - 1, group, imgchange: true);
    }

    private void ResetBlockHp() => ColorLevels.RescaleBelow(BLOCK, bricksprite_num);
}
