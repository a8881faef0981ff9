using System.Text.RegularExpressions;

namespace Velkarion.Tools;

/// <summary>The game's files without the layouts of stages 13, 113, 213 and so on, as in a damaged installation.</summary>
internal sealed partial class GappedFiles : IResourceFiles
{
    private readonly ResourceFolder files = ResourceFolder.Locate();

    [GeneratedRegex(@"^map/\d*13\.txt$")]
    private static partial Regex Gap { get; }

    /// <summary>The error that the game is right to log about one of them.</summary>
    [GeneratedRegex(@"^The stage ""\d*13"" cannot be played: its layout file is missing")]
    public static partial Regex Complaint { get; }

    public byte[]? Read(string path) => Gap.IsMatch(path) ? null : files.Read(path);

    public IEnumerable<string> List(string folder) => files.List(folder);
}
