/*
 * Lays out the stages one after another, tunes and writes them in parallel, then writes the score
 * table and the 100-ball layouts, which get no score rows.
 */
namespace Velkarion.Tools;

/// <summary>Writes every layout and the score table. The same code always gives the same files.</summary>
internal static class StagesVerb
{
    public static int Run(string[] args)
    {
        if (args.Length > 1)
            throw new UsageException("Give at most one folder.");

        string folder = args.FirstOrDefault() ?? Path.Combine(ResourceFolder.Locate().Root, "map");
        Directory.CreateDirectory(folder);
        void Write(string id, string text) => File.WriteAllText(Path.Combine(folder, id + ".txt"), text);

        var drafts = Composer.Stages();
        var stars = new MapXML_Score_Schema[drafts.Count];
        // Each pass has its own tuner, with dice seeded by the stage, and fills its own slot and
        // file, so the order of finishing does not affect the output.
        Parallel.For(0, drafts.Count, i =>
        {
            (int strength, stars[i]) = Tuner.Tune(drafts[i].Sketch, stage: i + 1);
            Write(drafts[i].Id, StageFile.Text(drafts[i], strength));
        });
        // Parallel.For returns after the last pass, so the rows are complete and in stage order.
        Write(StageFile.ScoreTableId, StageFile.ScoreTable(stars));
        foreach (var draft in Composer.HundredBallLayouts())
            Write(draft.Id, StageFile.Text(draft, Tuner.HundredBallStrength(draft.Sketch)));

        Console.WriteLine($"Wrote {drafts.Count} stages, the 100-ball layouts and the score table to {folder}.");
        return 0;
    }
}
