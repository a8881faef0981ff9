namespace Velkarion.Tools;

/// <summary>A kind of figure. <paramref name="Draw"/> gives a new one in its final colours.</summary>
/// <param name="OpensOnly">It has lock bricks, which must be in sight from the start.</param>
internal sealed record Family(string Name, Func<Dice, Ramp, Sketch> Draw, bool OpensOnly = false);

/// <summary>The families that the stages are made of. A family listed twice comes up twice as often.</summary>
internal static class Repertoire
{
    private static readonly List<Sketch> Guards = PictureSheet.Sketches("guards");

    /// <summary>Fresh families: those of pictures remember which they have dealt.</summary>
    public static List<Family> Create()
    {
        Family music = Pictures("music"), things = Pictures("things");
        return
        [
            Shaded("funnel", Figures.Funnel),
            music,
            Shaded("gem", Figures.Gem),
            Shaded("channels", Figures.Channels),
            things,
            Shaded("stairs", Figures.Stairs),
            Shaded("crest", Figures.Crest),
            Shaded("chamber", Figures.Chamber),
            Shaded("melody", Figures.Melody, mayMirror: false),
            Shaded("bomb chain", Figures.BombChain),
            Shaded("tiles", Figures.Tiles),
            music,
            Shaded("chevrons", Figures.Chevrons),
            Shaded("equaliser", Figures.Equaliser),
            Shaded("quilt", Figures.Quilt),
            things,
            Shaded("rosette", Figures.Rosette),
            Shaded("serpentine", Figures.Serpentine),
            new("guarded", Guarded, OpensOnly: true),
            Shaded("hourglass", Figures.Hourglass),
            Shaded("arches", Figures.Arches),
            music,
            Shaded("lattice", Figures.Lattice),
            Shaded("spiral", Figures.Spiral),
            Shaded("syllable", Figures.Syllable, mayMirror: false),
            Shaded("stripes", Figures.Stripes),
            things,
            Shaded("twin chambers", Figures.TwinChambers),
            Shaded("waveform", Figures.Waveform),
            Shaded("crest", Figures.Crest),
            new("guarded", Guarded, OpensOnly: true),
        ];
    }

    private static Family Shaded(string name, Func<Dice, Sketch> draw, bool mayMirror = true) => new(name, (dice, ramp) =>
    {
        var figure = ramp.Apply(draw(dice).Trimmed());
        return mayMirror && dice.Chance(50) ? figure.Mirrored() : figure;
    });

    private static Family Pictures(string sheet)
    {
        var pictures = new Deck<Sketch>(PictureSheet.Sketches(sheet));
        return new(sheet, (dice, _) => pictures.Deal(dice).Copied());
    }

    /// <summary>Lock bricks stand before a figure, and hold up the columns that come down on them.</summary>
    private static Sketch Guarded(Dice dice, Ramp ramp)
    {
        var draw = dice.Pick<Func<Dice, Sketch>>(Figures.Crest, Figures.Gem, Figures.Quilt, Figures.Channels);
        return Sketch.Stacked(dice.Pick(Guards), new(1), ramp.Apply(draw(dice).Trimmed()));
    }
}
