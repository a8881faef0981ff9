namespace Velkarion.Tools;

/// <summary>Plays the "Game" scene through real touches. It only aims, fires and, when a volley will not end, recalls.</summary>
/// <param name="chooseAngle">Gives each turn's aim, in degrees anticlockwise from straight up.</param>
internal sealed class Bot(Driver player, Func<Game, float> chooseAngle)
{
    /// <summary>How far from the launch point the finger goes, in world units.</summary>
    private const float Reach = 0.5f;

    /// <summary>Aims at random.</summary>
    public Bot(Driver player, int seed) : this(player, RandomAim(new Random(seed))) { }

    public Game Game => Game.instance!;

    /// <summary>Seconds after which it recalls a volley.</summary>
    public float Patience { get; init; } = 60;

    public int Turns { get; private set; }
    public int Recalls { get; private set; }
    public bool IsOver => Game.state is Game.State.GameOver or Game.State.GameClear;

    /// <summary>Steps until the player may aim; false when the game ends first.</summary>
    public bool AwaitTurn()
    {
        player.WaitUntil(() => Game.AwaitsAim || IsOver, seconds: 60);
        return !IsOver;
    }

    /// <summary>Presses on the board and drags to an angle, without letting go.</summary>
    public void Aim(float degrees)
    {
        player.Press(Vector2.Zero);
        player.MoveTo(Game.before_firepos + Motion.Heading(degrees) * Reach);
    }

    /// <summary>Lets go of the aim, and steps into the volley's first frame.</summary>
    public void Release()
    {
        player.Release(player.World.Input.TouchPosition);
        player.Step();
        Turns++;
    }

    public void Fire(float degrees)
    {
        Aim(degrees);
        Release();
    }

    /// <summary>Steps until every ball is home.</summary>
    public void AwaitVolley()
    {
        if (player.TryWaitUntil(() => !Game.IsVolleyInPlay, Patience))
            return;

        // The button is dead once the last ball has touched the floor.
        if (player.CanTap("BallReset"))
        {
            player.Tap("BallReset");
            Recalls++;
        }

        player.WaitUntil(() => !Game.IsVolleyInPlay, seconds: 5);
    }

    /// <summary>Plays one turn, up to where the next can be aimed; false when the game has ended instead.</summary>
    public bool PlayTurn()
    {
        if (!AwaitTurn())
            return false;
        Fire(chooseAngle(Game));
        AwaitVolley();
        return AwaitTurn();
    }

    /// <summary>
    /// Plays until the board is cleared or a brick crosses the deadline, and tells which; or until the turns are used up.
    /// </summary>
    public Game.State PlayToEnd(int mostTurns = 500)
    {
        for (int turn = 0; turn < mostTurns && PlayTurn(); turn++)
        {
        }

        return Game.state;
    }

    private static Func<Game, float> RandomAim(Random random) =>
        _ => random.Between(-Game.WEAPON_MUZZLE_ANGLE_LIMIT, Game.WEAPON_MUZZLE_ANGLE_LIMIT);
}
