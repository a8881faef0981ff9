namespace Velkarion.Tools;

/// <summary>Outside services in memory. Until they are told otherwise they answer at once, and all goes well.</summary>
internal sealed class FakeServices
{
    public FakeDevice Device { get; } = new();
    public FakeAds Ads { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeGameServices Games { get; } = new();
    public FakeCustomerService CustomerService { get; } = new();
    public FakeNotifications Notifications { get; } = new();

    public OutsideServices All => new()
    {
        Device = Device,
        Ads = Ads,
        Analytics = Analytics,
        Games = Games,
        CustomerService = CustomerService,
        Notifications = Notifications,
    };
}

/// <summary>When, and on which thread, a fake service answers.</summary>
internal sealed class Answers
{
    private readonly Queue<Action> waiting = new();

    /// <summary>Answers wait for <see cref="Release"/>.</summary>
    public bool Held { get; set; }

    public bool OnAnotherThread { get; set; }

    /// <summary>Gives the answers that are waiting, oldest first, and holds back no more.</summary>
    public void Release()
    {
        Held = false;
        while (waiting.TryDequeue(out var answer))
            Give(answer);
    }

    public void Give(Action answer)
    {
        if (Held)
            waiting.Enqueue(answer);
        else if (OnAnotherThread)
            Task.Factory.StartNew(answer, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Wait();
        else
            answer();
    }
}
