using SDL;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>The mouse and the window, as the desktop reports them, reaching the game.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly Player player = new();
    private readonly WindowEvents events;

    /// <summary>Whether the desktop takes the left button as held, and whether it is.</summary>
    private bool desktopHolds, isHeld;

    public WindowInputTests() =>
        events = new(player.World, (x, y) => new(x, y), () => isHeld); // screen positions, as in a window of that size

    /// <summary>How the button gets let go: while the window is hidden, or lost in some other way, so that no event tells.</summary>
    public static TheoryData<SDL_EventType?, SDL_EventType?> Losses => new()
    {
        { SDL_EventType.SDL_EVENT_WINDOW_HIDDEN, SDL_EventType.SDL_EVENT_WINDOW_SHOWN },
        { SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED },
        { SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, SDL_EventType.SDL_EVENT_WINDOW_RESTORED },
        { null, null },
    };

    public void Dispose() => player.Dispose();

    [Theory]
    [MemberData(nameof(Losses))]
    public void AMapDragThatTheWindowLosesStopsAndTheNextClickWorks(SDL_EventType? hidden, SDL_EventType? shown)
    {
        player.EnterLobby(account => account.lastclearstage = 40);
        var map = player.Find("Map/Scroll");
        player.Wait(2);
        var start = Driver.CenterOf(player.StageCell(41));

        float before = map.LocalY;
        Press(start);
        for (int step = 1; step <= 5; step++)
            Move(start - new Vector2(0, 0.04f * step));
        float heldAt = map.LocalY;
        Assert.True(heldAt < before - 100, $"{before} to {heldAt}");

        LetGoUnseen(hidden, shown);
        for (int step = 1; step <= 10; step++)
            Move(start + new Vector2(0, 0.05f * step));
        player.Wait(1);
        Assert.InRange(map.LocalY, heldAt - 1, heldAt + 1);

        Click(Driver.CenterOf(player.StageCell(41)));
        player.WaitForScene(SceneNames.Game);
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void AnAimThatTheWindowLosesIsCalledOffAndTheNextClickWorks(SDL_EventType? hidden, SDL_EventType? shown)
    {
        player.EnterGame(Account.StageMode);
        var bot = new Bot(player, _ => 30);
        bot.AwaitTurn();
        var aim = bot.Game.before_firepos + Motion.Heading(30) * 0.5f;

        Press(Vector2.Zero);
        Move(aim);
        LetGoUnseen(hidden, shown);
        Move(aim + new Vector2(0.1f, 0));
        player.Wait(1);
        Assert.False(bot.Game.IsVolleyInPlay);

        if (hidden is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED)
        {
            player.WaitUntil(() => player.CanTap("Button_Resume"));
            Click(Driver.CenterOf(player.Find("Button_Resume")));
            player.Wait(1);
            Assert.False(player.Sees("Panel_GamePause"));
        }

        Assert.True(bot.Game.AwaitsAim);
        Press(Vector2.Zero);
        Move(aim);
        Release(aim);
        player.Step();
        Assert.True(bot.Game.IsVolleyInPlay);
    }

    /// <summary>
    /// Hidden, the window hears nothing of the button, and the desktop keeps taking it as held. Without a window event, the
    /// desktop has forgotten it.
    /// </summary>
    private void LetGoUnseen(SDL_EventType? hidden, SDL_EventType? shown)
    {
        if (hidden is { } type)
            Send(new() { type = (uint)type });
        else
            desktopHolds = false;
        isHeld = false;
        if (shown is { } again)
            Send(new() { type = (uint)again });
    }

    private void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>The desktop reports a press only of a button that it does not take as held already.</summary>
    private void Press(Vector2 at)
    {
        isHeld = true;
        if (!desktopHolds)
            SendButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, at);
        desktopHolds = true;
    }

    private void Release(Vector2 at)
    {
        isHeld = desktopHolds = false;
        SendButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, at);
    }

    private void SendButton(SDL_EventType type, Vector2 at)
    {
        var screen = player.World.WorldToScreen(at);
        Send(new()
        {
            button = new()
            {
                type = type,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                x = screen.X,
                y = screen.Y,
            },
        });
    }

    private void Move(Vector2 to)
    {
        var screen = player.World.WorldToScreen(to);
        Send(new()
        {
            motion = new()
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_MOTION,
                state = desktopHolds ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : 0,
                x = screen.X,
                y = screen.Y,
            },
        });
    }

    private void Send(SDL_Event happened)
    {
        events.Handle(happened);
        player.Step();
    }
}
