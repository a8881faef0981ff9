using SDL;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>The window's events, as the desktop sends them, reaching the game.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_HIDDEN)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)]
    [InlineData(null)] // the window never says, and the next move comes without the button
    public void AMapDragThatTheWindowLosesStopsAndTheNextClickWorks(SDL_EventType? lost)
    {
        player.EnterLobby(account => account.lastclearstage = 40);
        var map = player.Find("Map/Scroll");
        player.Wait(2);
        var start = Driver.CenterOf(player.StageCell(41));

        float before = map.LocalY;
        Press(start);
        for (int step = 1; step <= 5; step++)
            Move(start - new Vector2(0, 0.04f * step), held: true);
        float heldAt = map.LocalY;
        Assert.True(heldAt < before - 100, $"{before} to {heldAt}");

        // The button goes up while nobody is listening.
        if (lost is { } type)
        {
            Send(new() { type = (uint)type });
        }
        else
        {
            for (int step = 1; step <= 10; step++)
                Move(start + new Vector2(0, 0.05f * step), held: false);
        }

        player.Wait(1);
        Assert.InRange(map.LocalY, heldAt - 1, heldAt + 1);

        var cell = Driver.CenterOf(player.StageCell(41));
        Press(cell);
        Release(cell);
        player.WaitForScene(SceneNames.Game);
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_HIDDEN)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)]
    [InlineData(null)]
    public void AnAimThatTheWindowLosesIsCalledOffAndTheNextClickWorks(SDL_EventType? lost)
    {
        player.EnterGame(Account.StageMode);
        var bot = new Bot(player, _ => 30);
        bot.AwaitTurn();
        var aim = bot.Game.before_firepos + Motion.Heading(30) * 0.5f;

        Press(Vector2.Zero);
        Move(aim, held: true);
        if (lost is { } type)
            Send(new() { type = (uint)type });
        else
            Move(aim + new Vector2(0.1f, 0), held: false);
        player.Wait(1);
        Assert.False(bot.Game.IsVolleyInPlay);

        // Losing the focus pauses the game.
        if (lost == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)
        {
            Send(new() { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED });
            player.WaitUntil(() => player.CanTap("Button_Resume"));
            var resume = Driver.CenterOf(player.Find("Button_Resume"));
            Press(resume);
            Release(resume);
            player.Wait(1);
            Assert.False(player.Sees("Panel_GamePause"));
        }

        Assert.True(bot.Game.AwaitsAim);
        Press(Vector2.Zero);
        Move(aim, held: true);
        Release(aim);
        Assert.True(bot.Game.IsVolleyInPlay);
    }

    private void Press(Vector2 at) => SendButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, at);

    private void Release(Vector2 at) => SendButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, at);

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

    private void Move(Vector2 to, bool held)
    {
        var screen = player.World.WorldToScreen(to);
        Send(new()
        {
            motion = new()
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_MOTION,
                state = held ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : 0,
                x = screen.X,
                y = screen.Y,
            },
        });
    }

    /// <summary>Window positions are screen ones here, as in a window of the reference size.</summary>
    private void Send(SDL_Event happened)
    {
        GameWindow.Translate(happened, player.World, (x, y) => new(x, y));
        player.Step();
    }
}
