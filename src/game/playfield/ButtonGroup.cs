namespace Velkarion;

/// <summary>One of the two sets of buttons under the board, which fold away to make room for each other.</summary>
/// <param name="guarded">The buttons that are switched off while a press must not reach them.</param>
internal sealed class ButtonGroup(SceneObject group, params HitArea[] guarded)
{
    private static readonly Vector2 Folded = new(1, 0);

    private readonly ScaleTween tweenscale = group.Get<ScaleTween>();
    private readonly AlphaTween tweenalpha = group.Get<AlphaTween>();

    public SceneObject Object => group;

    public void SetPressable(bool pressable)
    {
        foreach (var button in guarded)
            button.Enabled = pressable;
    }

    /// <summary>
    /// Folds this group away, then unfolds the other, which can be pressed <paramref name="settleTime"/> seconds after that
    /// begins.
    /// </summary>
    public Routine SwapFor(ButtonGroup other, float settleTime)
    {
        SetPressable(false);
        tweenscale.Restart(Vector2.One, Folded);
        tweenalpha.Restart(1, 0);
        yield return Wait.Seconds(0.2f);

        group.SetActive(false);
        other.Unfold();
        yield return Wait.Seconds(settleTime);
        other.SetPressable(true);
    }

    private void Unfold()
    {
        group.SetActive(true);
        tweenscale.Restart(Folded, Vector2.One);
        tweenalpha.Restart(0, 1);
    }
}
