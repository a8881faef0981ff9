/*
 * Draws a row, builds its units, recolours the bricks and then steps the board down, yielding
 * between stages. It only reads level, which sets hit points, height and item timing.
 */
namespace Velkarion;

// Classic mode: a new random row every turn.
public sealed partial class Game
{
    /// <summary>The next level whose row carries a line item.</summary>
    private int next_classicitem_line;

    private Routine GenerateBrick(int rowCount)
    {
        for (short line = 0; line < rowCount; line++)
        {
            var kinds = ClassicRow.Draw(World.Random, level, withLineItem: level == next_classicitem_line);
            for (int column = 0; column < kinds.Length; column++)
            {
                if (kinds[column] == BrickType.None)
                    continue;
                var cell = new StateIn
                {
                    bricktype = kinds[column],
                    hp = level + 1,
                    multi_x = BRICK_WIDTH,
                    multi_y = BRICK_HEIGHT,
                };
                // Positions are local to containers that sink with the board, so the row index
                // rises with level: VisibleRows - 1 at level 0, VisibleRows + 2 at level 3.
                var position = BoardGeometry.CellPosition(column, level + BoardGeometry.VisibleRows - 1);
                CreateUnit(cell, position, ContainerOf(cell.bricktype), line, visible: true);
            }

            ChangeColorBlock(check_: level > 0);
            yield return Beat;
            // The row built at level 0 stays put, with no step or warning check.
            if (level == 0 || brickContainer.Children.Count == 0)
                continue;

            yield return WaitFor(MoveBoardDown(BOARD_MOVE_SPEED));
            Play(SoundManager.EffectType.sound_bricks_turn);
            yield return Beat;
            RefreshWarning();
            yield return Beat;
            TurnChangeAni();
        }

        // The upper bound is exclusive, so an item at level 10 puts the next at 14 or 15.
        if (level == next_classicitem_line)
            next_classicitem_line += World.Random.Next(4, 6);
    }
}
