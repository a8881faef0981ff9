namespace Velkarion.Tools;

/// <summary>One game on the real thing, by a new player's bot: the first skin, no boosters, no continues.</summary>
internal readonly record struct Playthrough(bool Cleared, int Stars, int Score, float Seconds)
{
    /// <summary>The bot's look-ahead flies this many balls.</summary>
    private const int ImaginedBalls = 25;

    /// <summary>Where the left wall meets the deadline, in reference units from the screen's centre.</summary>
    private static readonly Vector2 ModelOrigin = new(-VolleyModel.FieldWidth / 2, -383);

    /// <param name="glances">The shots that the bot weighs up in a turn; with one, it aims at random.</param>
    /// <exception cref="StuckException">The game hung, lost a ball or logged a problem.</exception>
    public static Playthrough OfStage(int stage, int seed, int glances) =>
        Play(Account.StageMode, stage, new() { Seed = seed }, glances);

    /// <inheritdoc cref="OfStage"/>
    public static Playthrough OfHundredBalls(string id, int seed, int glances) =>
        Play(Account.HundredBallMode, stage: 1, new() { Seed = seed, Files = new OneHundredBallLayout(id) }, glances);

    private static Playthrough Play(int mode, int stage, PlayerOptions options, int glances)
    {
        using var player = new Player(options);
        player.EnterGame(mode, stage);
        player.AfterFrame = () =>
        {
            if (FieldWatch.StrayBall(Game.instance!) is { } stray)
                throw new StuckException(stray);
        };

        long start = player.World.Time.Frame;
        var aimer = new Aimer(glances, ImaginedBalls, new(options.Seed * Account.max_stage + stage));
        var bot = new Bot(player, game => aimer.Choose(Look(game)));
        bool cleared = bot.PlayToEnd() == Game.State.GameClear;
        if (player.Log.Problems.FirstOrDefault() is { } problem)
            throw new StuckException(problem);
        float seconds = (float)(player.World.Time.Frame - start) / GameTime.FramesPerSecond;
        return new(cleared, cleared ? bot.Game.starcount : 0, bot.Game.currentscore, seconds);
    }

    /// <summary>The bricks and items in sight, as the model has them.</summary>
    private static Position Look(Game game)
    {
        var pieces = new Piece[VolleyModel.Columns * VolleyModel.Rows];
        foreach (var unit in game.Units.Where(unit => unit.ActiveSelf))
        {
            var cell = (unit.WorldPosition / UiRoot.UnitScale - ModelOrigin) / VolleyModel.CellSize;
            if (cell.Y is < 0 or >= VolleyModel.Rows)
                continue;
            pieces[(int)cell.Y * VolleyModel.Columns + (int)cell.X] = unit.TryGet<Brick>() is { } brick
                ? new(brick.brickType, brick.GetHP())
                : new(unit.Get<Item>().itemType.CellKind(), 0);
        }

        return new(pieces, game.before_firepos.X / UiRoot.UnitScale - ModelOrigin.X, game.basicBallCount);
    }

    /// <summary>The game's files, in which every 100-ball layout is the same one, whichever the game draws.</summary>
    private sealed class OneHundredBallLayout(string id) : IResourceFiles
    {
        private readonly ResourceFolder files = ResourceFolder.Locate();

        public byte[]? Read(string path) =>
            files.Read(path.StartsWith("map/ball100_", StringComparison.Ordinal) ? $"map/{id}.txt" : path);

        public IEnumerable<string> List(string folder) => files.List(folder);
    }
}
