namespace Velkarion.Tools;

// What must hold in the scene "Game".
internal sealed partial class Inspector
{
    /// <summary>No animation between two turns is nearly as long.</summary>
    private const int LongestIdleSeconds = 10;

    /// <summary>How long after an aim is offered all must be in order for it; the buttons take a moment to change over.</summary>
    public const int SettleFrames = 40;

    /// <summary>For how long the game has been waiting for an aim, with nothing in the way.</summary>
    private int framesAtRest;

    /// <summary>For how long the game has neither flown a ball, nor offered an aim, nor shown a panel.</summary>
    private int idleFrames;

    /// <summary>The field as the last frame left it, if it was paused then.</summary>
    private List<(SceneObject Object, Vector2 Position, float Rotation, Vector2 Scale)>? pausedField;

    private void InspectField(Game game)
    {
        if (FieldWatch.StrayBall(game) is { } stray)
            throw new FaultException(stray);

        bool isCovered = game.Object.Find("Panel_Screen").ActiveSelf;
        var panels = PanelManager.Instance.OpenPanels;
        if (game.AwaitsAim || panels.Count > 0 || game.FiredBalls.Any(ball => ball.IsFlying))
            idleFrames = 0;
        else if (!world.IsHeld && ++idleFrames > LongestIdleSeconds * GameTime.FramesPerSecond)
            throw new FaultException($"Play cannot go on: nothing has happened for {LongestIdleSeconds} s. {Describe(world)}");

        bool isAtRest = game.AwaitsAim && panels.Count == 0 && !world.IsHeld && !world.Input.IsTouching && !isCovered;
        framesAtRest = isAtRest ? framesAtRest + 1 : 0;
        if (framesAtRest == SettleFrames && LeftOver(game) is { } leftOver)
            throw new FaultException($"The player is to aim, but {leftOver}.");

        // On the way out the field is cleared behind the cover.
        if (panels.Any(panel => panel is GamePausePanel) && !isCovered)
            InspectPausedField(game.Object.Find("Panel_Game/Anchor_Center/Board"));
        else
            pausedField = null;
    }

    /// <summary>What an earlier turn or panel has failed to put right; null when there is nothing.</summary>
    private string? LeftOver(Game game) =>
        game.FiredBalls.Count > 0 ? "balls of the last volley are still out"
        : world.Time.Scale != 1 ? "time is still sped up"
        : AdMgr._Instance.m_Squarebanner_ison ? "the square banner covers the board"
        : !player.CanTap("btn_item_ballplus") && !player.CanTap("btn_item_get") ? "the boosters are out of reach"
        : player.TextOf("TopsAni/carat/Label") != Numerals.Of(Account.Instance.m_myjewel) ? "the header shows the wrong carats"
        : null;

    private void InspectPausedField(SceneObject board)
    {
        var before = pausedField;
        pausedField =
        [
            .. board.GetAll<Widget>(includeInactive: false).Select(widget => widget.Object)
                .Select(shown => (shown, shown.WorldPosition, shown.WorldRotation, shown.LocalScale)),
        ];
        if (before != null && !before.SequenceEqual(pausedField))
        {
            var moved = pausedField.Except(before).Concat(before.Except(pausedField)).FirstOrDefault().Object ?? board;
            throw new FaultException($"{moved.Path} moves behind the pause menu.");
        }
    }
}
