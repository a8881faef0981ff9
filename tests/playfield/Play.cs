namespace Velkarion.Tests;

/// <summary>
/// A game in progress on a drawn stage (see <see cref="DrawnStage"/>), at its first turn. The brick pass is off.
/// </summary>
internal sealed class Play : IDisposable
{
    /// <summary>Stages from 3 to 20 have 60 balls; 1 and 2 have 10.</summary>
    public Play(string picture, int stage = 1, int mode = Account.StageMode, Action<Account>? arrange = null,
        PlayerOptions? options = null, bool ads = false)
    {
        var services = new FakeServices();
        if (!ads)
            services.Ads.FailsToLoad.UnionWith(Enum.GetValues<AdFormat>());
        Player = new((options ?? new()) with { Files = new DrawnStage(picture), Services = services });
        Player.EnterGame(mode, stage, account =>
        {
            account.m_state_brickpass_possible = false;
            arrange?.Invoke(account);
        });
        Bot = new(Player, Player.World.Platform.Seed);
        Bot.AwaitTurn();
    }

    public Player Player { get; }
    public Bot Bot { get; }
    public Game Game => Bot.Game;
    public Account Account => Account.Instance;
    public List<string> Events => Player.Services.Analytics.Events;

    /// <summary>The hit points of the bricks in sight, from the top left.</summary>
    public int[] HitPoints => [.. Shown.Select(unit => unit.TryGet<Brick>()).OfType<Brick>().Select(brick => brick.GetHP())];

    /// <summary>Everything that a player can tell of the bricks and items in sight.</summary>
    public string[] Board =>
    [
        .. Shown.Select(unit => $"{unit.Name} {unit.WorldPosition} " +
            (unit.TryGet<Brick>() is { } brick ? $"{brick.GetHP()} {brick.bricksprite_num} {SpriteOf(unit)}" : "")),
    ];

    private IEnumerable<SceneObject> Shown =>
        Game.Units.Where(unit => unit.ActiveSelf).OrderBy(unit => (-unit.WorldY, unit.WorldX));

    /// <summary>Fires, and waits for the next turn or the end of the game.</summary>
    public void Turn(float degrees = 0)
    {
        Bot.Fire(degrees);
        Bot.AwaitVolley();
        Bot.AwaitTurn();
    }

    public void Dispose() => Player.Dispose();

    private static string SpriteOf(SceneObject brick) => brick.Find<Sprite>("Sprite_Body").SpriteName;
}
