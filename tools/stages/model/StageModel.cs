namespace Velkarion.Tools;

/// <summary>A stage played on the <see cref="VolleyModel"/>, with the brick pass on, as it is for a new player.</summary>
internal sealed class StageModel
{
    /// <summary>The rows between the deadline and a layout's lowest.</summary>
    private const int StartRow = 3;

    private const int Columns = VolleyModel.Columns, MostTurns = 80;

    private readonly Piece[] pieces;
    private int balls;

    /// <param name="strength">The hit points of a brick of tone 1.</param>
    public StageModel(Sketch sketch, int strength, int balls)
    {
        this.balls = balls;
        pieces = new Piece[Columns * Math.Max(VolleyModel.Rows, StartRow + sketch.Height)];
        foreach (var (i, cell) in sketch.Cells.Index())
            pieces[StartRow * Columns + i] = new(cell.Kind, cell.HitPoints(strength));
        Position = new(pieces, VolleyModel.FieldWidth / 2, balls);
    }

    public Position Position { get; private set; }

    /// <summary>The score of a win; null when the game is lost.</summary>
    public int? Play(Aimer aimer, VolleyModel volley)
    {
        for (int turn = 0, score = 0; turn < MostTurns; turn++)
        {
            volley.Fire(Position, aimer.Choose(Position));
            volley.Pieces.CopyTo(pieces);
            score += volley.Points;
            balls += volley.BallsWon;

            int lowest = Array.FindIndex(pieces, piece => piece.HitPoints > 0);
            if (lowest < 0)
                return score;

            int pass = lowest / Columns - StartRow is >= 2 and var room ? Math.Min(room, 5) : 0;
            for (int step = 0; step < Math.Max(1, pass); step++)
            {
                if (!StepDown())
                    return null;
            }

            Position = new(pieces, volley.LandingX ?? Position.LaunchX, balls * VolleyRules.PassTenths(pass) / 10);
        }

        return null;
    }

    /// <summary>
    /// False when a brick crosses the deadline. Locks stay, and so does whatever finds the place below it taken.
    /// </summary>
    private bool StepDown()
    {
        for (int place = 0; place < Columns; place++)
        {
            if (pieces[place].HitPoints > 0)
                return false;
            balls += pieces[place].Kind == BrickType.ItemPlus1 ? 1 : 0;
            pieces[place] = default;
        }

        for (int place = Columns; place < pieces.Length; place++)
        {
            if (pieces[place - Columns] == default && !pieces[place].Kind.IsFixed())
                (pieces[place - Columns], pieces[place]) = (pieces[place], default);
        }

        return true;
    }
}
