/*
 * Puts a log that throws on every write under the save file and under the game, and checks that
 * recovery and play go on regardless. ClosedLog counts each attempt before it throws, so a test
 * can prove that logging was tried and its failure survived. Each test works in its own temporary
 * folder, removed afterwards.
 */
namespace Velkarion.Tests;

/// <summary>The game over a log whose stream throws at every line, as a standard error that the launcher has closed.</summary>
public sealed class ClosedLogTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");
    private readonly ClosedLog closed = new();

    private string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("the file")]
    [InlineData("the record")]
    public void ADamagedSaveIsRecoveredWithoutALogAndPlayGoesOn(string damaged)
    {
        using (var first = Run(new RecordingLog()))
        {
            first.EnterLobby();
            Account.Instance.m_myjewel = 777;
            SaveDataUtility.Save();
            // The second save moves the record with 777 into the backup, which is what the damaged
            // file must fall back on.
            Account.Instance.m_myjewel = 778;
            SaveDataUtility.Save();
        }

        // The first text is broken JSON; the second is sound JSON whose record is not valid
        // Base64.
        File.WriteAllText(FilePath, damaged == "the file" ? "{ \"SaveData\": " : "{ \"SaveData\": \"*\" }");
        using var second = Run(closed);
        second.Log.Written = closed.Write;
        second.EnterGame(Account.ClassicMode);
        Assert.Equal(777, Account.Instance.m_myjewel);
        Assert.True(closed.Tried > 0);
    }

    [Fact]
    public void AFailingHookIsSurvivedWithoutALog()
    {
        List<string> calls = [];
        using var stage = new Stage(failFast: false);
        stage.Log.Written = closed.Write;
        stage.Show(new("bad") { new Witness(calls, () => throw new InvalidOperationException("broken")) });
        stage.Step(2);
        // Two steps give two calls and two log attempts: neither the hook's exception nor the
        // log's stops the hook from being called on the next frame.
        Assert.Equal(2, calls.Count(call => call == "bad.frame"));
        Assert.Equal(2, closed.Tried);
    }

    private Player Run(ILog fileLog) => new(new() { Preferences = new FilePreferences(new SafeFile(FilePath, fileLog)) });

    private sealed class ClosedLog : ILog
    {
        /// <summary>
        /// AutoFlush makes each line reach the stream at once; otherwise it would wait in the
        /// writer's buffer and Write would not throw.
        /// </summary>
        private readonly StreamWriter writer = new(new ThrowingStream(new UnauthorizedAccessException("Bad file descriptor")))
        {
            AutoFlush = true,
        };

        public int Tried { get; private set; }

        public void Write(LogLevel level, string message)
        {
            Tried++;
            writer.WriteLine($"{level}: {message}");
        }
    }
}

/// <summary>Takes nothing, and throws what a stream on a full disk or a closed descriptor throws.</summary>
internal sealed class ThrowingStream(Exception error) : MemoryStream
{
    /// <summary>
    /// Both overloads throw, so it does not matter which of them a writer calls.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => throw error;

    public override void Write(ReadOnlySpan<byte> buffer) => throw error;
}
