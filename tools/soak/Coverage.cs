/*
 * Counts what the runs have reached and names what they have not. Note may be called from several
 * threads at once; Report sets the counts beside the Expected list.
 */
using System.Collections.Concurrent;

namespace Velkarion.Tools;

/// <summary>What the runs have reached, by kind. They may note it from their own threads.</summary>
internal sealed class Coverage
{
    public const string Scenes = "scenes", Panels = "panels", Modes = "modes", Overlays = "overlays";

    /// <summary>By <see cref="Account.GameMode"/>.</summary>
    public static readonly IReadOnlyList<string> ModeNames = ["stage", "100-ball", "classic"];

    /// <summary>
    /// Panels are found by reflection, so a new concrete panel class is expected without a change
    /// here. Overlays and other kinds are counted, but never reported as missed.
    /// </summary>
    private static readonly (string Kind, string Name)[] Expected =
    [
        (Scenes, SceneNames.Consent), (Scenes, SceneNames.Start), (Scenes, SceneNames.Title), (Scenes, SceneNames.Game),
        .. ModeNames.Select(mode => (Modes, mode)),
        .. typeof(Panel).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Panel)) && !type.IsAbstract).Select(type => (Panels, type.Name)),
    ];

    private readonly ConcurrentDictionary<(string Kind, string Name), int> counts = new();

    public IEnumerable<string> Missed => Expected.Where(entry => !counts.ContainsKey(entry)).Select(entry => entry.Name);

    /// <summary>
    /// The first note stores 1 and later ones add 1, with no update lost between threads.
    /// </summary>
    public void Note(string kind, string name) => counts.AddOrUpdate((kind, name), 1, static (_, count) => count + 1);

    public string Report()
    {
        // Sorting by name comes first because grouping keeps that order within each line, as in
        // "modes: classic 2, stage 5".
        var lines = counts.OrderBy(entry => entry.Key.Name, StringComparer.Ordinal)
            .GroupBy(entry => entry.Key.Kind, entry => $"{entry.Key.Name} {entry.Value}")
            .Select(kind => $"{kind.Key}: {string.Join(", ", kind)}")
            .Order(StringComparer.Ordinal);
        return string.Join('\n', lines.Append($"not reached: {string.Join(", ", Missed.DefaultIfEmpty("nothing"))}"));
    }
}
