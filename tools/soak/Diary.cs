namespace Velkarion.Tools;

/// <summary>The last things that were done to the game, for the report of a fault.</summary>
internal sealed class Diary
{
    private const int Length = 10;

    private readonly Queue<(int Frame, string Deed)> entries = new();

    public int Frame { get; set; }

    public void Note(string deed)
    {
        entries.Enqueue((Frame, deed));
        if (entries.Count > Length)
            entries.Dequeue();
    }

    public override string ToString() => string.Join('\n', entries.Select(entry => $"  frame {entry.Frame}: {entry.Deed}"));
}
