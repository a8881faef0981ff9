namespace Velkarion.Tools;

/// <summary>A layout that has its shapes and colours, but no hit points yet.</summary>
/// <param name="Id">Its file's name.</param>
/// <param name="Title">What it is made of, for the file's header line.</param>
internal sealed record Draft(string Id, string Title, Sketch Sketch);

/// <summary>
/// Lays out the stages in order. After the hand-drawn ones, a stage is a stack of figures in one ramp of colours, with a free row
/// between them: a theme opens it, and takes turns with figures of other families.
/// </summary>
internal sealed class Composer
{
    /// <summary>A figure with fewer bricks looks like an accident.</summary>
    private const int FewestBricks = 14;

    /// <summary>How many stages must pass before one opens with the same figure.</summary>
    private const int OpeningMemory = 100;

    private readonly Dice dice = new(1);
    private readonly Deck<Family> themes, guests;
    private readonly Deck<Ramp> ramps = new(Ramp.All);
    private readonly HashSet<string> outlines = [];
    private readonly List<string> openings = [];
    private Family? lastTheme;

    private Composer()
    {
        themes = new(Repertoire.Create());
        guests = new(Repertoire.Create().Where(family => !family.OpensOnly));
    }

    public static List<Draft> Stages()
    {
        var composer = new Composer();
        var drafts = HandDrawn("first-stages");
        while (drafts.Count < Account.max_stage)
            drafts.Add(composer.Compose(drafts.Count + 1));
        return drafts;
    }

    public static List<Draft> HundredBallLayouts() => HandDrawn("hundred-balls");

    private static List<Draft> HandDrawn(string sheet) =>
        PictureSheet.Read(sheet).ConvertAll(picture => new Draft(picture.Name, "by hand", picture.Sketch));

    private Draft Compose(int stage)
    {
        var ramp = ramps.Deal(dice);
        while (true)
        {
            var theme = themes.Deal(dice);
            if (theme.Name == lastTheme?.Name || Opening(theme, ramp) is not { } opening)
                continue;

            var draft = Continue(stage, theme, opening, ramp);
            if (StageRules.Faults(StageFile.Text(draft, strength: 1), draft.Id).Any() || !outlines.Add(draft.Sketch.Outline))
                continue;

            openings.Add(opening.Outline);
            lastTheme = theme;
            return draft;
        }
    }

    /// <summary>Null when the family has nothing new to show for now.</summary>
    private Sketch? Opening(Family theme, Ramp ramp) => Enumerable.Range(0, 8).Select(_ => Figure(theme, ramp))
        .FirstOrDefault(figure => !openings.TakeLast(OpeningMemory).Contains(figure.Outline));

    private Draft Continue(int stage, Family theme, Sketch opening, Ramp ramp)
    {
        const int HalfAFigure = 4;
        List<Sketch> parts = [opening];
        List<string> names = [theme.Name];
        while (parts.Sum(part => part.Height) + HalfAFigure <= Pacing.Rows(stage))
        {
            var family = !theme.OpensOnly && dice.Chance(names[^1] == theme.Name ? 35 : 65) ? theme : guests.Deal(dice);
            var figure = Figure(family, ramp);
            if (parts.Exists(part => part.Outline == figure.Outline))
                continue;
            parts.AddRange(Garnish.Rest(dice), figure);
            names.Add(family.Name);
        }

        return new(Numerals.Of(stage), string.Join(" / ", names), Sketch.Stacked(parts));
    }

    private Sketch Figure(Family family, Ramp ramp)
    {
        while (true)
        {
            if (family.Draw(dice, ramp) is { BrickCount: >= FewestBricks, Height: <= 10 } figure)
                return Garnish.Add(figure, dice);
        }
    }
}
