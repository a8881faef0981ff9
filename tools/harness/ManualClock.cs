namespace Velkarion.Tools;

/// <summary>A calendar clock that only moves when it is told to.</summary>
internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset now = new DateTimeOffset(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local)).ToUniversalTime();

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan span) => now += span;
}
