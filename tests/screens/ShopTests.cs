/*
 * Tests the shop as a player meets it: buying, choosing, scrolling and closing. The constructor
 * loads the account and the sound, then Open sets the balance, opens the panel kept in the shop
 * field and registers the callback that fills reports. Buttons are addressed by shelf and place,
 * and the results are read from the stored record, the marks on the offers and the events sent.
 * One test leaves the panel out and compares the catalogue with the skins themselves.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class ShopTests : IDisposable
{
    private const string SmallClarinet = "Group_Item2/Button_1";
    /// <summary>
    /// A new account owns both of these and uses the piano, skin 9; the drum is skin 11. Tests rely
    /// on that to choose a skin without paying.
    /// </summary>
    private const string MiddlePiano = "Group_Item1/Button_3", MiddleDrum = "Group_Item3/Button_3";

    private readonly Player player = new();
    private readonly List<ResultType> reports = [];
    private ShopPanel? shop;

    public ShopTests()
    {
        AccountLoader.LoadData();
        SoundManager.Instance.Initialize();
    }

    private static Account Account => Account.Instance;

    private static SaveData Saved => SaveDataUtility.Load(SaveDataUtility.RecordKey)!;

    private IEnumerable<string> Sales =>
        player.Services.Analytics.Events.Where(sent => sent.StartsWith("shop_content", StringComparison.Ordinal));

    private ScrollView List => player.Find("Grid_Item3/Panel").Get<ScrollView>();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The skin number cannot be worked out from shelf and place: shelf 2, place 2 is skin 6, while
    /// counting by fives would give 7. A new row needs its number from the catalogue.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "A_Piano_20")]
    [InlineData(2, 2, 6, "B_Calrinet_24")]
    [InlineData(3, 4, 15, "C_Drum_32")]
    [InlineData(4, 5, 20, "D_Trumpet_36")]
    [InlineData(5, 1, 21, "E_Bell_20")]
    [InlineData(6, 5, 30, "F_Xylophone_36")]
    public void ExactlyThreeHundredCaratsBuySelectAndSaveASkin(int shelf, int place, int skin, string key)
    {
        string button = $"Group_Item{shelf}/Button_{place}";
        Open(carats: 300);
        // Lower shelves may start out of reach, so the list is dragged until the button can be
        // tapped. The limit of ten keeps a missing button from looping for ever.
        for (int drags = 0; drags < 10 && !player.CanTap(button); drags++)
            ScrollDown();

        player.Tap(button);

        Assert.Equal((0, skin, true), (Saved.jewelCounts, Saved.use_millile_1, Account.m_shop_millile[skin]));
        Assert.Equal("0", player.TextOf("carat/Label"));
        Assert.True(Account.m_shopbuyjewel);
        Assert.Equal([$"shop_content Shop_Content_=BuyBall_{key}"], Sales);
        Assert.Contains("sound_shop_ball_sell", player.Audio.Played);
        // Assert.Single allows one use mark in the whole shop, so the mark of the skin used before
        // must be gone.
        Assert.Equal(player.Find($"{button}/ani/use"), Assert.Single(player.FindAll("ani/use")));
    }

    [Fact]
    public void EverySkinIsOnTheShelfOfItsInstrumentAndInThePlaceOfItsSize()
    {
        // With the offers sorted, equality with 1 to SkinCount means that no skin is missing,
        // offered twice or out of range.
        Assert.Equal(Enumerable.Range(1, Account.SkinCount), ShopCatalog.Offers.Select(offer => offer.Skin).Order());
        Assert.All(ShopCatalog.Offers, offer =>
        {
            var skin = BallSkin.Find(offer.Skin)!;
            // Shelf and Place count from 1 and the lists from 0, hence the subtraction here and
            // below.
            Assert.Contains(ShopCatalog.Shelves[offer.Shelf - 1].Instrument, skin.FirstNote.ToString());
            Assert.Same(BallSize.All[offer.Place - 1], skin.Size);
        });
    }

    [Fact]
    public void OneCaratShortBuysNothingAndAnOwnedSkinIsFree()
    {
        Open(carats: 299);
        Assert.True(player.Sees($"{SmallClarinet}/ani/img/cover"));

        player.Tap(SmallClarinet);
        // The refused tap leaves skin 9 in use and skin 2 not owned.
        Assert.Equal((9, false), (Account.m_use_millile, Account.m_shop_millile[2]));

        player.Tap(MiddleDrum);
        Assert.Equal((299, 11), (Saved.jewelCounts, Saved.use_millile_1));
        Assert.Empty(Sales);
    }

    [Fact]
    public void TheMarksFollowAPurchaseAndTheNextChoiceAndItIsPaidForOnce()
    {
        Open(carats: 1000);
        Assert.Equal(["img", "use", "possession"], Marks());

        player.Tap(SmallClarinet);
        player.Tap(SmallClarinet);
        Assert.Equal(["use", "possession", "possession"], Marks());

        player.Tap(MiddleDrum);
        Assert.Equal(["possession", "possession", "use"], Marks());
        // Three taps but one payment: 1000 - 300 = 700.
        Assert.Equal(700, Account.m_myjewel);

        // Joins the names of the active marks on each button. Two marks at once would read as
        // img+use, say, and fail the comparison.
        IEnumerable<string> Marks() => new[] { SmallClarinet, MiddlePiano, MiddleDrum }.Select(button =>
            string.Join('+', player.Find($"{button}/ani")
                .Where(part => part is { ActiveSelf: true, Name: "img" or "use" or "possession" })
                .Select(part => part.Name)));
    }

    [Fact]
    public void EveryCloseReportsYesAndOnlyAChangedSkinRebuildsTheBalls()
    {
        GameUnitFactory.Instance.CreatePool(Account.m_use_millile);
        // The first ball serves as a witness: once it is destroyed, the pool has been rebuilt.
        var balls = ObjectPoolManager_Ball.Instance.Object.Children;
        var (first, count) = (balls[0], balls.Count);

        Open();
        player.Tap(MiddleDrum);
        player.Tap(MiddlePiano);
        player.Tap("Button_Exit");
        // Going to the drum and back to the piano ends on the skin that was in use at the opening,
        // so the balls must survive both choices.
        Assert.False(first.IsDestroyed);

        Open();
        player.Tap(MiddleDrum);
        player.Back();
        Assert.True(first.IsDestroyed);
        Assert.Equal(count, balls.Count);
        Assert.Equal([ResultType.Yes, ResultType.Yes], reports);
    }

    [Fact]
    public void DraggingTheListBuysNothingAndThePlayFieldOpensItAtTheTop()
    {
        Open(carats: 300);
        var onAnOffer = Driver.CenterOf(player.Find(SmallClarinet));
        // The drag starts on an offer that 300 carats can buy, so a release taken for a tap would
        // show in the balance.
        player.Drag(onAnOffer, onAnOffer + new Vector2(0, 0.4f));
        player.Wait(2);
        Assert.Equal(300, Account.m_myjewel);

        player.Back();
        Open(tab: 1);
        // The list stands away from the top here, so the zero after opening with tab 3 cannot be
        // left over from this opening.
        Assert.True(List.Fraction > 0);

        player.Back();
        Open(tab: 3);
        Assert.Equal(0, List.Fraction);
    }

    private void Open(int carats = 0, int tab = 1)
    {
        // The balance is overwritten at each call, so opening again without naming carats leaves
        // the account with 0.
        Account.m_myjewel = carats;
        PanelUtility.OpenPanel(ref shop, ShopPanel.TemplateName)!.Open(tab);
        shop!.SetCallback(reports.Add);
        player.Wait(0.5f);
    }

    private void ScrollDown()
    {
        // Y grows upwards, so moving from -0.4 to -0.1 pulls the list up and brings lower shelves
        // into view. The wait lets the list come to rest before the next check.
        player.Drag(new(0, -0.4f), new(0, -0.1f), frames: 30);
        player.Wait(2);
    }
}
