namespace Velkarion;

// The Control state: the player drags on the board, or along the bar under it, and lets go to fire.
public sealed partial class Game
{
    /// <summary>Degrees either side of straight up.</summary>
    public const float WEAPON_MUZZLE_ANGLE_LIMIT = 83;

    /// <summary>The angle at the bar's ends, before it is limited.</summary>
    private const float BarEndAngle = 85;

    private SceneObject weapon = null!, boardbarangle = null!;
    private bool isDragging, isDraggingBar;

    /// <summary>The touch that aims was called off rather than lifted: the aim is dropped, not fired.</summary>
    private bool isAimCalledOff;

    /// <summary>The world positions of the walls, and the corners of the bar's area.</summary>
    private Vector2 boardLeftBottom, boardRightTop, dragpositionLeftBottom, dragpositionRightTop;

    private bool IsAimBlocked => isitem || m_startblockanditem_start;

    /// <summary>A touch comes down on the board or the bar, or is lifted.</summary>
    public void OnPress(bool pressed)
    {
        if (state != State.Control || IsVolleyInPlay)
            return;

        if (!pressed)
        {
            if (Input.WasCalledOff)
                isAimCalledOff = isDragging;
            else
                isDragging = false;
        }
        else if (!Account.m_ad_ShowInterstitial_ison && !IsAimBlocked)
        {
            var touch = Input.TouchPosition;
            isDraggingBar = !IsOverBoard(touch) && btngroup1.Object.ActiveSelf
                && new Bounds(dragpositionLeftBottom, dragpositionRightTop).Contains(touch);
            isDragging = isDraggingBar || IsOverBoard(touch);
            isAimCalledOff = false;
            if (isDragging)
                Input.Take();
        }
    }

    private void MeasureAimAreas()
    {
        boardLeftBottom = new(board.Find("Wall/Wall_Left").WorldX, board.Find("Wall/Wall_Bottom").WorldY);
        boardRightTop = new(board.Find("Wall/Wall_Right").WorldX, board.Find("Wall/Wall_Top").WorldY);
        dragpositionLeftBottom = board.Find("DragPosition_LB").WorldPosition;
        dragpositionRightTop = board.Find("DragPosition_RT").WorldPosition;
    }

    private bool IsOverBoard(Vector2 touch) => touch.Y >= boardLeftBottom.Y && touch.Y <= boardRightTop.Y;

    private Routine ProcessControl()
    {
        character.Look(Vector2.UnitY);
        isDragging = isDraggingBar = isAimCalledOff = false;
        bool liveWall = HasLiveWallBrick();
        while (!isDragging)
        {
            // The lightning or a continue can empty the board without a volley.
            if (brickContainer.Children.Count == 0 && !isthunder)
            {
                if (!liveWall)
                {
                    ChangeState(State.Ready);
                    yield break;
                }

                liveWall = HasLiveWallBrick(blockWallsCount: true);
            }

            yield return NextFrame;
        }

        weapon.SetActive(true);
        character.ChangeState(Character.State.Ready);
        btngroup1.SetPressable(false);
        tutorial_finger?.SetActive(false);
        while (isDragging)
        {
            var touch = Input.TouchPosition;
            bool hasSlippedOff = isDraggingBar ? touch.Y > dragpositionRightTop.Y : !IsOverBoard(touch);

            // A booster taken meanwhile, with another finger, changes the volley that this aim would fire.
            if (hasSlippedOff || isAimCalledOff || IsAimBlocked || (brickContainer.Children.Count == 0 && !liveWall))
            {
                CancelAim();
                yield break;
            }

            AimAt(touch);
            yield return NextFrame;
        }

        // One taken in the very frame of the release changes this volley too, so the next aim fires it.
        if (IsAimBlocked)
        {
            CancelAim();
            yield break;
        }

        PutAimAway();
        _GameFireState = GameFireType.Ready;
    }

    private void AimAt(Vector2 touch)
    {
        float maxbarangleX = MathF.Abs(dragpositionRightTop.X);
        float angle = isDraggingBar ? -touch.X * BarEndAngle / maxbarangleX : Motion.AngleOf(touch - weapon.WorldPosition);
        weapon.WorldRotation = Math.Clamp(angle, -WEAPON_MUZZLE_ANGLE_LIMIT, WEAPON_MUZZLE_ANGLE_LIMIT);
        if (isDraggingBar)
            boardbarangle.WorldX = Math.Clamp(touch.X, -maxbarangleX, maxbarangleX);

        var direction = Motion.Heading(weapon.WorldRotation);
        character.Look(direction);
        Aim_Default(direction);
    }

    /// <summary>Drops the aim without firing; the finger has to press again.</summary>
    private void CancelAim()
    {
        PutAimAway();
        btngroup1.SetPressable(true);
        ChangeState(State.Control);
    }

    private void PutAimAway()
    {
        boardbarangle.WorldX = 0;
        weapon.SetActive(false);
        character.Look(Vector2.UnitY);
    }
}
