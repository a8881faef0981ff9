namespace Velkarion;

// Damage to many bricks at once: bombs, line items, the lightning and the continue.
public sealed partial class Game
{
    /// <summary>How many cells a row strike spans, from one left of the board.</summary>
    private const int BOARD_COLUMN_COUNT_BOMB = 17;

    private const int LineBlastAttack = 9999, SurroundBlastAttack = 999;

    /// <summary>The world height of the middle of a column blast.</summary>
    private const float effect_XYAttack1_YPos = -0.05f;

    private readonly List<CastHit> strikeHits = [];

    /// <summary>
    /// The bricks of the strikes under way. A bomb that breaks starts its own, on top of the one that broke it.
    /// </summary>
    private readonly List<Brick> struckBricks = [];

    /// <summary>A cell's size in the world.</summary>
    private Vector2 CellSize => brickBoard.WorldScale * new Vector2(BRICK_WIDTH, BRICK_HEIGHT);

    private static void PlayDamageEffect(Brick _hitbrick)
    {
        if (_hitbrick.IsDead() || !_hitbrick.PlayDamageEffect_Ison())
            return;
        _hitbrick.Set_brick_hit();
        _hitbrick.Play_brick_hit();
    }

    private void OnBrickDestroyRange(Brick d_brick)
    {
        var position = d_brick.Object.WorldPosition;
        if (d_brick.brickType is BrickType.HorizontalBomb or BrickType.HoriVerticalBomb)
        {
            StrikeRow(position.Y, LineBlastAttack);
            ShowBlast("Block_X", position with { X = 0 });
        }

        if (d_brick.brickType is BrickType.VerticalBomb or BrickType.HoriVerticalBomb)
        {
            StrikeColumn(position.X, LineBlastAttack);
            ShowBlast("Block_Y", position with { Y = effect_XYAttack1_YPos });
        }

        if (d_brick.brickType == BrickType.SurroundBomb)
        {
            World.Physics.OverlapCircle(position, CellSize.X, strikeHits);
            StrikeHits(SurroundBlastAttack);
            ShowBlast("Bomb", position);
        }
    }

    private void ShowBlast(string effect, Vector2 position) =>
        Borrow(m_thisturn_useeffect6, Factory.CreateNonVisualEffect_Item(effect, position, pos_local: false, _temppanel));

    private void StrikeRow(float worldY, int attack)
    {
        var start = new Vector2(brickPosition.X - CellSize.X, worldY);
        World.Physics.LineCast(start, start + new Vector2(BOARD_COLUMN_COUNT_BOMB * CellSize.X, 0), strikeHits);
        StrikeHits(attack);
    }

    private void StrikeColumn(float worldX, int attack)
    {
        var start = new Vector2(worldX, brickPosition.Y);
        World.Physics.LineCast(start, start - new Vector2(0, BOARD_ROW_COUNT * CellSize.Y), strikeHits);
        StrikeHits(attack);
    }

    private void StrikeHits(int attack)
    {
        int first = struckBricks.Count;
        foreach (var hit in strikeHits)
        {
            if (hit.Collider.Object.TryGet<Brick>() is { } brick)
                struckBricks.Add(brick);
        }

        for (int i = first, end = struckBricks.Count; i < end; i++)
            Strike(struckBricks[i], attack);
        struckBricks.RemoveRange(first, struckBricks.Count - first);
    }

    /// <summary>A hit that no ball makes. It sounds the instrument of the skin in use.</summary>
    private void Strike(Brick brick, int attack, bool percent = false)
    {
        brick.Damage(attack, percent, m_defaultballsize);
        PlayDamageEffect(brick);
    }
}
