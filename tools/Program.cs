/*
 * Runs one of the developer tools, chosen by the first word on the command line. Main looks that
 * word up in the table of verbs, passes the remaining words to the verb and returns its exit code.
 * Bad usage, whether found here or thrown by the verb, goes to the error stream and gives 2.
 */
namespace Velkarion.Tools;

/// <summary>One thing the tool can do. <paramref name="Run"/> gets the words after the name and returns the exit code.</summary>
internal sealed record Verb(string Name, string Arguments, string Summary, Func<string[], int> Run);

/// <summary>Thrown by a verb whose arguments make no sense; the message is shown with the verb's usage.</summary>
internal sealed class UsageException(string message) : Exception(message);

internal static class Program
{
    /// <summary>
    /// The usage text lists the verbs in this order, and the lookup takes the first whose name
    /// matches, so names must be unique.
    /// </summary>
    private static readonly Verb[] Verbs =
    [
        new("sprites", "[FOLDER]", "draw the bricks, balls and digits", SpritesVerb.Run),
        new("tables", "[FOLDER]", "write the binary tables", TablesVerb.Run),
        new("sounds", "", "synthesise every clip into resources/Audio", SoundsVerb.Run),
        new("fonts", "[SYSTEM_FONTS]", "cut the fonts to what the texts need", FontsVerb.Run),
        new("stages", "[FOLDER]", "write the stage layouts and the score table", StagesVerb.Run),
        new("verify-stages", "[FROM TO]", "let a bot clear the stages in the real game", VerifyStagesVerb.Run),
        new("stage-odds", "[GAMES]", "measure how often aiming at random wins", StageOddsVerb.Run),
        new("screenshots", "DIR [LANGUAGE [NAME_PART]]", "write every scene and panel as a PNG", ScreenshotsVerb.Run),
        new("soak", "--seed S --frames N [--seeds COUNT]", "let a reckless player loose for N frames a seed", SoakVerb.Run),
        new("bench", "", "time the heaviest frames", BenchVerb.Run),
    ];

    private static int Main(string[] args)
    {
        // Without arguments FirstOrDefault gives null, which equals no name, so the usage is shown
        // as for an unknown verb. Case matters.
        if (Array.Find(Verbs, verb => verb.Name == args.FirstOrDefault()) is not { } chosen)
        {
            Console.Error.WriteLine("usage: dotnet run --project tools -c Release -- VERB");
            // Pads to 44 columns; the longest entry, soak, takes 40.
            foreach (var verb in Verbs)
                Console.Error.WriteLine($"  {verb.Name + " " + verb.Arguments,-44}{verb.Summary}");
            return 2;
        }

        try
        {
            // A verb was matched, so there is at least one word and the slice is valid; a verb
            // given alone gets an empty array.
            return chosen.Run(args[1..]);
        }
        catch (UsageException error)
        {
            // For "bench x" this prints "bench takes no arguments." and then the usage of bench
            // alone. Exceptions of other types are not caught here.
            Console.Error.WriteLine($"{error.Message}\nusage: {chosen.Name} {chosen.Arguments}");
            return 2;
        }
    }
}
