namespace Velkarion.Desktop;

/// <summary>
/// Writes warnings and errors to the standard error stream, and everything when <c>VELKARION_VERBOSE</c> is set.
/// </summary>
internal sealed class ConsoleLog : ILog
{
    private readonly bool verbose = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VELKARION_VERBOSE"));

    public void Write(LogLevel level, string message)
    {
        if (verbose || level != LogLevel.Info)
            WriteLine($"{level}: {message}");
    }

    /// <summary>
    /// A stream that is full or closed loses the line, whatever it throws: a closed standard error throws
    /// <see cref="UnauthorizedAccessException"/>. The game goes on: it has nowhere else to say so, and nothing it does depends
    /// on being heard.
    /// </summary>
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
        }
    }
}
