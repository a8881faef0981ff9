namespace Velkarion;

// Stage and 100-ball boards, built from their layout a few rows ahead of what is shown.
public sealed partial class Game
{
    /// <summary>World units within which two objects are in the same place, and one lies exactly a row above another.</summary>
    private const float SamePlace = 0.0001f, SameRow = 0.01f;

    /// <summary>The first build has ended.</summary>
    private bool start_stage;

    /// <summary>How many cells of the layout have been built.</summary>
    private int stage_lastcreateblockcount;

    /// <summary>How many rows the next build adds: as many as the board has stepped.</summary>
    private int stage_nextcreateline = BOARD_ROW_COUNT;

    public int turncount { get; private set; }

    /// <summary>Builds the next rows and, in stage mode, steps the board down.</summary>
    private Routine CreateStage(string stagenum)
    {
        var cells = Account.GetMap(stagenum)!;
        if (!isballreturn && !BuildNextRows(cells))
            yield break;

        if (!start_stage)
            ShowBlockCount(cells.Count(cell => cell.bricktype.IsCounted()));
        ReleaseFromWalls();

        if (Is100BallMode)
        {
            if (!start_stage)
                ChangeColorBlock(check_: false);
        }
        else if (!start_stage)
        {
            RefreshWarning();
            stage_nextcreateline = 1;
        }
        else if (!isballreturn)
        {
            yield return WaitFor(PassTurn());
        }

        start_stage = true;
    }

    private Routine PassTurn()
    {
        ChangeColorBlock(check_: true, imgchange: false);
        var shown = Bricks.Where(brick => brick.Object.ActiveSelf).ToList();
        foreach (var hidden in Bricks.Except(shown))
            hidden.TurnChange(together_ani: false);
        turncount++;
        start_plusballcount = Math.Min(start_plusballcount + 1, 2);

        yield return Wait.Seconds(0.01f);
        yield return WaitFor(StepStage());
        shown.ForEach(brick => brick.TurnChange(together_ani: true));
    }

    /// <summary>False when a cell could not be built, and the stage has been given up.</summary>
    private bool BuildNextRows(List<StateIn> cells)
    {
        // Across a gap in the layout it builds on to the next brick, so that an empty board always means a cleared stage.
        for (int rows = 0; stage_lastcreateblockcount < cells.Count && (rows < stage_nextcreateline || IsBoardEmpty()); rows++)
        {
            float row = cells[stage_lastcreateblockcount].brickpos_y;
            foreach (var cell in cells.Skip(stage_lastcreateblockcount).TakeWhile(cell => cell.brickpos_y == row))
            {
                stage_lastcreateblockcount++;
                if (cell.bricktype == BrickType.None || BuildCell(cell))
                    continue;
                AbandonStage($"there is no object for {BoardGeometry.Describe(cell)}");
                return false;
            }
        }

        return true;
    }

    private bool BuildCell(StateIn cell)
    {
        bool visible = cell.brickpos_y < BoardGeometry.VisibleRows;
        var position = BoardGeometry.CellPosition(cell.brickpos_x, cell.brickpos_y);
        var unit = CreateUnit(cell, position, ContainerOf(cell.bricktype), (short)(cell.brickpos_y + 1), visible);
        if (unit != null && !visible)
            CheckCreateBlockPos(unit);
        return unit != null;
    }

    /// <summary>
    /// Lifts a new object row by row until its place is free; a column held up by a fixed brick may have reached it.
    /// </summary>
    private void CheckCreateBlockPos(SceneObject unit)
    {
        while (Units.Any(other =>
            other != unit && Vector2.Abs(other.WorldPosition - unit.WorldPosition) is { X: < SamePlace, Y: < SamePlace }))
            unit.LocalY += BRICK_HEIGHT;
    }

    /// <summary>What rested on a fixed brick during the last step goes back to the moving board.</summary>
    private void ReleaseFromWalls()
    {
        foreach (var unit in wallContainer.ToList())
            unit.SetParent(
                unit.TryGet<Brick>() is { } brick ? ContainerOf(brick.brickType) : itemContainer, keepWorldPosition: true);
    }

    /// <summary>
    /// Whatever stands on a fixed brick, directly or through others, stays there while the board steps down under it.
    /// </summary>
    private Routine ChangeBlock_()
    {
        // An object that is moved joins the end of the list, and so comes to hold up the next.
        for (int i = 0; i < wallContainer.Children.Count; i++)
        {
            var above = wallContainer.Children[i].WorldPosition + new Vector2(0, movetick_y);
            var resting = brickContainer.Concat(itemContainer)
                .Where(unit => unit.WorldX == above.X && MathF.Abs(unit.WorldY - above.Y) < SameRow);
            foreach (var unit in resting.ToList())
                unit.SetParent(wallContainer, keepWorldPosition: true);
        }

        yield return NextFrame;
    }
}
