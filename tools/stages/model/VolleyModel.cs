using static Velkarion.BrickType;

namespace Velkarion.Tools;

/// <summary>A brick or an item in the model.</summary>
internal record struct Piece(BrickType Kind, int HitPoints);

/// <summary>What a player sees before a shot.</summary>
/// <param name="Pieces">Row by row from the one just above the deadline; only the lowest nine are in play.</param>
/// <param name="LaunchX">Board units from the left wall.</param>
internal readonly record struct Position(Piece[] Pieces, float LaunchX, int Balls);

/// <summary>
/// A bare model of one volley, far quicker than the game, for trying shots. Lengths are board units from the left wall and the
/// deadline. It uses only arithmetic that every processor rounds alike, so that the generated files are the same everywhere.
/// </summary>
/// <param name="mostBalls">A larger volley flies as this many heavier balls: the fewer, the quicker and the rougher.</param>
internal sealed class VolleyModel(int mostBalls, Dice dice)
{
    public const int Columns = Sketch.Width, Rows = 9;
    public const float CellSize = Game.BRICK_WIDTH, FieldWidth = Columns * CellSize;

    private const float Radius = BrickCast.Radius, Ceiling = (Rows + 1) * CellSize, Floor = -66;
    private const float StepLength = Game.BALL_SPEED / UiRoot.UnitScale, ItemReach = 22 + Radius;
    private const int FramesBetweenBalls = 3, FramesBeforeRecall = 2500, Blast = 9999;

    private readonly Piece[] pieces = new Piece[Columns * Rows];
    private readonly BrickType[] shapes = new BrickType[Columns * Rows];
    private readonly bool[] spent = new bool[Columns * Rows];
    private readonly Flyer[] flying = new Flyer[mostBalls];
    private int bricksLeft, broken;

    /// <summary>The rows in play after the volley.</summary>
    public ReadOnlySpan<Piece> Pieces => pieces;

    public int Points => StageScore.GetSumTotalScore(broken);
    public int BallsWon { get; private set; }

    /// <summary>Where the first ball came down.</summary>
    public float? LandingX { get; private set; }

    /// <param name="degrees">Anticlockwise from straight up.</param>
    public void Fire(Position position, float degrees)
    {
        Load(position.Pieces);
        int balls = Math.Min(position.Balls, mostBalls), fired = 0, aloft = 0;
        int duration = Math.Min(position.Balls, VolleySplit.m_ballmaxcount1) * FramesBetweenBalls;
        var launched = new Flyer { At = new(position.LaunchX, Floor), Heading = Heading(degrees), ItemPlace = -1 };
        for (int frame = 0; frame < FramesBeforeRecall && (fired < balls || aloft > 0); frame++)
        {
            if (bricksLeft == 0 && LandingX != null)
                break;
            if (fired < balls && frame * balls >= fired * duration)
                flying[aloft++] = launched with { Weight = (position.Balls + balls - ++fired) / balls };

            for (int i = 0; i < aloft; i++)
            {
                Fly(ref flying[i]);
                if (flying[i].At.Y > Floor)
                    continue;
                LandingX ??= flying[i].At.X;
                flying[i--] = flying[--aloft];
            }
        }

        for (int place = 0; place < pieces.Length; place++)
            pieces[place] = spent[place] ? default : pieces[place];
    }

    /// <summary>By the sine's series, because the library's sine may differ in its last bit between machines.</summary>
    private static Vector2 Heading(float degrees)
    {
        double angle = degrees * (Math.PI / 180), term = angle, sine = angle;
        for (int power = 3; power <= 13; power += 2)
            sine += term *= -angle * angle / (power * (power - 1));
        return new((float)-sine, (float)Math.Sqrt(1 - sine * sine));
    }

    private static Vector2 CenterOf(int place) => new((place % Columns + 0.5f) * CellSize, (place / Columns + 0.5f) * CellSize);

    /// <summary>Rounds down, also for the rows under the deadline.</summary>
    private static int CellOf(float length) => (int)(length * (1 / CellSize) + 2) - 2;

    private void Load(Piece[] source)
    {
        (bricksLeft, broken, BallsWon, LandingX) = (0, 0, 0, null);
        for (int place = 0; place < pieces.Length; place++)
        {
            (pieces[place], shapes[place], spent[place]) = (source[place], new Cell(source[place].Kind).Shape, false);
            bricksLeft += shapes[place] == None ? 0 : 1;
        }
    }

    /// <summary>One frame: as in the game, a ball stops at the first thing it bounces off.</summary>
    private void Fly(ref Flyer ball)
    {
        Vector2 from = ball.At, heading = ball.Heading, to = from + heading * StepLength;
        var contact = new Contact(StepLength, default);
        if (to.X < Radius || to.X > FieldWidth - Radius)
            contact = new((Math.Clamp(to.X, Radius, FieldWidth - Radius) - from.X) / heading.X, new(-MathF.Sign(heading.X), 0));
        if (to.Y > Ceiling - Radius && (Ceiling - Radius - from.Y) / heading.Y is var rise && rise < contact.Distance)
            contact = new(rise, -Vector2.UnitY);

        int struck = -1;
        Vector2 least = Vector2.MinNative(from, to), most = Vector2.MaxNative(from, to);
        int left = Math.Max(0, CellOf(least.X - Radius)), right = Math.Min(Columns - 1, CellOf(most.X + Radius));
        int bottom = Math.Max(0, CellOf(least.Y - Radius)), top = Math.Min(Rows - 1, CellOf(most.Y + Radius));
        for (int row = bottom; row <= top; row++)
        {
            for (int place = row * Columns + left; place <= row * Columns + right; place++)
            {
                if (shapes[place] != None && BrickCast.Improve(ref contact, shapes[place], from - CenterOf(place), heading))
                    struck = place;
            }
        }

        ball.At = from + heading * contact.Distance;
        if (contact.Normal != default)
            Rebound(ref ball, contact.Normal, struck);
        MeetItem(ref ball);
    }

    private void Rebound(ref Flyer ball, Vector2 normal, int struck)
    {
        const float FlatSlope = 0.035f;
        ball.At += normal * (Radius / 100);
        ball.Heading -= normal * (2 * BrickCast.Dot(ball.Heading, normal));
        if (struck >= 0)
            Damage(struck, ball.Weight);
        else if (MathF.Abs(ball.Heading.Y) < FlatSlope)
            ball.Heading.Y *= 1.5f;
    }

    private void MeetItem(ref Flyer ball)
    {
        int row = CellOf(ball.At.Y), place = row * Columns + CellOf(ball.At.X), last = ball.ItemPlace;
        bool touches = row is >= 0 and < Rows && pieces[place].Kind >= ItemPlus1
            && ball.At - CenterOf(place) is var offset && BrickCast.Dot(offset, offset) < ItemReach * ItemReach;
        ball.ItemPlace = touches ? place : -1;
        if (!touches || place == last)
            return;

        var kind = pieces[place].Kind;
        if (kind == Spread)
            ball.Heading = Heading(dice.Roll(-60, 59));
        else if (kind == ItemPlus1)
            BallsWon += spent[place] ? 0 : 1;
        else
            Strike(place, kind != VerticalDamage, kind != HorizontalDamage, 2 * ball.Weight);
        spent[place] = true;
    }

    private void Damage(int place, int attack)
    {
        if (shapes[place] == None || (pieces[place].HitPoints -= attack) > 0)
            return;

        var kind = pieces[place].Kind;
        (pieces[place], shapes[place]) = (default, None);
        bricksLeft--;
        broken++;
        Strike(place, kind is HorizontalBomb or HoriVerticalBomb, kind is VerticalBomb or HoriVerticalBomb, Blast);
        for (int other = 0; kind == SurroundBomb && other < pieces.Length; other++)
        {
            if (Math.Abs(other % Columns - place % Columns) <= 1 && Math.Abs(other / Columns - place / Columns) <= 1)
                Damage(other, Blast);
        }
    }

    private void Strike(int place, bool row, bool column, int attack)
    {
        for (int x = 0; row && x < Columns; x++)
            Damage(place - place % Columns + x, attack);
        for (int y = 0; column && y < Rows; y++)
            Damage(y * Columns + place % Columns, attack);
    }

    private struct Flyer
    {
        public Vector2 At, Heading;
        public int Weight;

        /// <summary>The item that it is passing through, or -1.</summary>
        public int ItemPlace;
    }
}
