namespace Velkarion;

// What the field items do to a ball that touches them.
public sealed partial class Game
{
    /// <summary>The spread and line items that have gone off in this turn; they last to its end.</summary>
    private readonly HashSet<Item> touchedItems = [];

    /// <summary>True when the item has turned the ball.</summary>
    private bool MeetItem(Ball ball, Item item, in CastHit hit)
    {
        if (item.itemType != ItemType.Spread)
        {
            OnBallTouchItem(ball, item);
            return false;
        }

        // 30 to 149 degrees from the right, so always upwards.
        ball.Object.WorldPosition = hit.Point;
        ball.Direction = Motion.Heading(World.Random.Next(30, 150) - 90);
        ball.new_lastcollider.NewSetCollider(Touched.Of(item.Object), item.Object.Name);
        touchedItems.Add(item);
        return true;
    }

    private void OnBallTouchItem(Ball ball, Item item)
    {
        switch (item.itemType)
        {
            case ItemType.Ball when item.PlayAni():
                arrivedballcount++;
                playbonusballcount++;
                if (ShowBallWon(item) is { } icon && firstFallenBall != null)
                    icon.FirstBallDown(firstFallenBall.Object.WorldPosition);
                break;
            case ItemType.HorizontalDamage or ItemType.VerticalDamage or ItemType.HoriVerticalDamage:
                FireLineItem(item, 2 * ball.attackPoint);
                break;
        }
    }

    private void FireLineItem(Item item, int attack)
    {
        if (item.itemType != ItemType.VerticalDamage)
        {
            StrikeRow(item.Object.WorldY, attack);
            item.CheckPlayEffect_X();
        }

        if (item.itemType != ItemType.HorizontalDamage)
        {
            StrikeColumn(item.Object.WorldX, attack);
            item.CheckPlayEffect_Y();
        }

        touchedItems.Add(item);
        item.PlayEffect();
    }

    /// <summary>Drops the icon of a new ball from an item to the launch line.</summary>
    private Item_Get? ShowBallWon(Item item)
    {
        var icon = Borrow(
            m_thisturn_useeffect4, Factory.CreateItem_Get("Item_Ball_Get", item.Object.WorldPosition, pos_local: false, board));
        icon?.PlayAni(ballContainer.LocalY + 13);
        return icon;
    }

    private void RemoveTouchedItems() => ReturnAll(touchedItems, item => item.DesTroyAniStart());
}
