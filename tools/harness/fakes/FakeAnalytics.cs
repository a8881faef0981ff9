/*
 * Keeps the analytics events as text at once, and gives the dependency check and the push
 * permission their replies through Answers.
 */
namespace Velkarion.Tools;

internal sealed class FakeAnalytics : IAnalyticsService
{
    public event EventHandler<string>? TokenReceived, MessageReceived;

    public Answers Answers { get; } = new();
    public bool IsAvailable { get; set; } = true;

    /// <summary>Oldest first, each as its name or, with a parameter, as in "stage_clear StageID_=0007".</summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// An event's subscribers can be seen only from inside its class, so this tells others whether
    /// both push events are being listened to.
    /// </summary>
    public bool HasPushListeners => TokenReceived != null && MessageReceived != null;

    public void CheckDependencies(Action<bool> done) => Answers.Give(() => done(IsAvailable));

    public void Send(AnalyticsEvent sent) =>
        Events.Add(sent.Parameter == null ? sent.Name : $"{sent.Name} {sent.Parameter}={sent.Value}");

    public void RequestPushPermission(Action<string> done) => Answers.Give(() => done("granted"));
}
