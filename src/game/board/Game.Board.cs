namespace Velkarion;

// The board's containers and lines, and what is asked of them. The brick and item containers ride on a board that steps down;
// the wall container stays where it is. Rows above the start line wait in them as inactive children.
public sealed partial class Game
{
    public const int BOARD_COLUMN_COUNT = 9, BOARD_ROW_COUNT = 11;
    public const int BRICK_WIDTH = 78, BRICK_HEIGHT = 78;

    private const float WarningSoundPeriod = 3.6f;

    /// <summary>The colour thresholds last worked out.</summary>
    private readonly int[] newBLOCK = new int[ColorLevels.Count];

    private SceneObject brickBoard = null!, brickContainer = null!, itemContainer = null!, wallContainer = null!;
    private SceneObject WallsContainer = null!;
    private SceneObject blockstartline = null!, warningline_tf = null!, lastline_tf = null!, WarningPosition = null!;

    /// <summary>Lines through the three lowest rows, from the one past the deadline upwards.</summary>
    private SceneObject[] m_LastLine = [];

    /// <summary>The lines at or above which the lowest brick earns a pass of 2, 3, 4 and 5 rows.</summary>
    private SceneObject[] m_PassLine = [];

    /// <summary>Where the brick container stood in the world when the scene began.</summary>
    private Vector2 brickPosition;

    /// <summary>A row's height in the world.</summary>
    private float movetick_y;

    /// <summary>Every brick and item on the board, hidden ones too.</summary>
    public IEnumerable<SceneObject> Units => brickContainer.Concat(itemContainer).Concat(wallContainer);

    public IEnumerable<Brick> Bricks => BricksIn(brickContainer).Concat(BricksIn(wallContainer));

    private static IEnumerable<Brick> BricksIn(SceneObject container) =>
        container.Select(unit => unit.TryGet<Brick>()).OfType<Brick>();

    private void FindBoard()
    {
        brickBoard = board.Find("BrickBoard/BrickBoard");
        brickContainer = brickBoard.Find("BrickContainer");
        itemContainer = brickBoard.Find("ItemContainer");
        wallContainer = board.Find("WallContainer/WallContainer");
        WallsContainer = board.Find("Wall");
        blockstartline = board.Find("StartLine");
        warningline_tf = board.Find("Warningline");
        lastline_tf = board.Find("Deadline");
        WarningPosition = board.Find("WarningPosition");
        m_LastLine = Array.ConvertAll(["LastLine", "LastLine1", "LastLine2"], board.Find);
        m_PassLine = Array.ConvertAll(["PassLine3", "PassLine4", "PassLine5", "PassLine6"], board.Find);
    }

    /// <summary>Puts the walls on the layer where the aim line looks for them.</summary>
    private void ChangeLayer()
    {
        WallsContainer.Layer = FieldLayers.Wall;
        foreach (var part in WallsContainer.SelectMany(wall => wall.Prepend(wall)))
            part.Layer = FieldLayers.Wall;
    }

    /// <summary>Places a brick, or the item that a cell of this kind holds. Null when its pool has none to give.</summary>
    private SceneObject? CreateUnit(
        StateIn cell, Vector2 position, SceneObject container, short line, bool visible, bool animated = true) =>
        cell.bricktype.Item() is var item and not ItemType.None
            ? Factory.CreateItem(item, position, pos_local: true, container, visible)?.Object
            : Factory.CreateRandomBrick(cell.bricktype, cell.hp, position, pos_local: true, container, new(
                OnBrickScore, OnBrickDestroyRange, cell.multi_x, cell.multi_y, line, cell.reverse_onoff, animated, fY_Reverse,
                visible))?.Object;

    /// <summary>Where a cell of this kind belongs, unless it is resting on a fixed brick.</summary>
    private SceneObject ContainerOf(BrickType kind) =>
        kind.Item() != ItemType.None ? itemContainer : kind.IsFixed() ? wallContainer : brickContainer;

    /// <summary>Returns units to their pools, with no blast and no score.</summary>
    private void RemoveUnits(Func<SceneObject, bool> which)
    {
        foreach (var unit in Units.Where(which).ToList())
        {
            unit.TryGet<Item>()?.Destroy2();
            unit.TryGet<Brick>()?.Destroy2();
        }
    }

    /// <summary>The wall container holds a brick that has to be broken.</summary>
    private bool HasLiveWallBrick(bool blockWallsCount = false)
    {
        for (int i = 0; i < wallContainer.Children.Count; i++)
        {
            if (wallContainer.Children[i].TryGet<Brick>()?.brickType is { } kind
                && (!kind.IsScenery() || (blockWallsCount && kind == BrickType.BlockWall)))
                return true;
        }

        return false;
    }

    private bool IsBoardEmpty() => brickContainer.Children.Count == 0 && !HasLiveWallBrick();

    /// <summary>The lowest brick that moves with the board or is only resting on a fixed one.</summary>
    private SceneObject? GetBlockChildFirst() =>
        Bricks.Where(brick => !brick.brickType.IsFixed()).Select(brick => brick.Object).MinBy(unit => unit.WorldY);

    /// <summary>
    /// The highest object of the board, or the lowest. For the lowest, an item only stands in when no brick moves with the board.
    /// </summary>
    private SceneObject? GetBlockChildFirst2(bool updown)
    {
        var items = updown ? itemContainer : itemContainer.Take(brickContainer.Children.Count == 0 ? 1 : 0);
        var candidates = brickContainer.Concat(items).Concat(BricksIn(wallContainer).Select(brick => brick.Object));
        return updown ? candidates.MaxBy(unit => unit.WorldY) : candidates.MinBy(unit => unit.WorldY);
    }

    /// <summary>Gives the bricks up to a row limit their colour levels, from the range of their hit points.</summary>
    /// <param name="check_">The limit takes in the next row to be revealed.</param>
    /// <param name="onlystart_">The colouring at the start of play.</param>
    /// <param name="imgchange">Otherwise only levels and thresholds change, not the sprites.</param>
    /// <param name="lastblock_firstchange">Only the row at the limit is coloured.</param>
    private void ChangeColorBlock(bool check_, bool onlystart_ = false, bool imgchange = true, bool lastblock_firstchange = false)
    {
        bool anyHidden = brickContainer.Concat(wallContainer).Any(unit => !unit.ActiveSelf);
        if (IsStageMode && !anyHidden && check_ && !onlystart_)
            return;

        int highestShown = Bricks.Where(brick => brick.IsLive).Max(brick => (int?)brick.currentline) ?? 0;
        int limit = Math.Max(highestShown, turncount + 5) + (check_ ? 1 : 0);
        var counted = Bricks.Where(brick => brick.currentline <= limit && !brick.brickType.IsUnbreakableWall()).ToList();
        var hitPoints = counted.Select(brick => brick.GetHP()).DefaultIfEmpty();
        bool fromZero = !anyHidden && (onlystart_ || Is100BallMode);
        ColorLevels.Spread(newBLOCK, fromZero ? 0 : hitPoints.Min(), hitPoints.Max());
        foreach (var brick in counted.Where(brick => !lastblock_firstchange || brick.currentline == limit))
            brick.ChangeBlock(newBLOCK, valuechange: true, 0, imgchange);
    }

    /// <summary>Hides what lies above the start line and reveals what has come below it.</summary>
    /// <param name="addcheck">The board is about to step, so the line is taken a row higher.</param>
    private void RefreshStartLine(bool addcheck)
    {
        float line = blockstartline.WorldY + (addcheck ? movetick_y : 0);
        foreach (var unit in Units)
        {
            var (brick, item) = (unit.TryGet<Brick>(), unit.TryGet<Item>());
            if (unit.WorldY > line)
            {
                unit.SetActive(false);
                brick?.DisAppear();
                item?.DisAppear();
            }
            else if (!unit.ActiveSelf && unit.Parent != wallContainer)
            {
                unit.SetActive(true);
                brick?.StartAppearAni();
                item?.StartAppearAni();
            }
        }
    }

    /// <summary>
    /// Refreshes the start line, and shows the warning while the lowest brick is between the warning line and the deadline.
    /// </summary>
    /// <param name="onlysound">Leaves the start line alone.</param>
    /// <param name="warningonoff">Otherwise the warning is hidden wherever the bricks are.</param>
    private void RefreshWarning(bool addcheck = false, bool onlysound = false, bool warningonoff = true)
    {
        if (!onlysound)
            RefreshStartLine(addcheck);

        float? lowest = warningonoff && brickContainer.Children.Count > 0 ? GetBlockChildFirst()?.WorldY : null;
        if (!(lowest < warningline_tf.WorldY && lowest > lastline_tf.WorldY))
        {
            HideWarning();
        }
        else if (!WarningPosition.ActiveSelf)
        {
            WarningPosition.SetActive(true);
            CallRepeating(PlayWarningSound, 0, WarningSoundPeriod);
        }
    }

    private void HideWarning()
    {
        WarningPosition.SetActive(false);
        CancelCall(PlayWarningSound);
    }

    private void PlayWarningSound() => Play(SoundManager.EffectType.sound_warning);

    /// <summary>Everything in sight settles after a step, except what is bolted down.</summary>
    private void TurnChangeAni()
    {
        foreach (var unit in Units.Where(unit => unit.ActiveSelf))
        {
            unit.TryGet<Item>()?.StartTurnani();
            if (unit.TryGet<Brick>() is { brickType: < BrickType.NMNormal or > BrickType.NMTriangle_RT_ND } brick)
                brick.StartTurnani();
        }
    }
}
