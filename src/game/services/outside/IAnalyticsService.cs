namespace Velkarion;

public readonly record struct AnalyticsEvent(string Name, string? Parameter = null, string? Value = null);

/// <summary>Analytics and push messages.</summary>
public interface IAnalyticsService
{
    event EventHandler<string>? TokenReceived;

    event EventHandler<string>? MessageReceived;

    /// <summary>Answers whether all that the service needs is available.</summary>
    void CheckDependencies(Action<bool> done);

    /// <summary>May be called from any thread.</summary>
    void Send(AnalyticsEvent sent);

    /// <summary>Answers with the request's completion status. May be called from any thread.</summary>
    void RequestPushPermission(Action<string> done);
}
