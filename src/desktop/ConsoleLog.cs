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
            Console.Error.WriteLine($"{level}: {message}");
    }
}
