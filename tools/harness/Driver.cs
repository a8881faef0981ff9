namespace Velkarion.Tools;

/// <summary>Thrown when a headless player cannot do what a person at the screen could not do either.</summary>
internal sealed class StuckException(string message) : Exception(message);

/// <summary>
/// Steps a world without a window and touches it as a person would. A tap goes through hit testing, so a covered or disabled
/// button fails it. Objects are named by the end of their path, such as "Button_Next" or "Panel_exit/Group_Content/Button_Yes".
/// </summary>
internal class Driver(World world) : IDisposable
{
    public World World { get; protected set; } = world;

    /// <summary>Runs after every frame: the place for what must hold throughout.</summary>
    public Action? AfterFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepWorld();
            AfterFrame?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * GameTime.FramesPerSecond));

    /// <summary>Steps until the condition holds; false when it does not within the time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * GameTime.FramesPerSecond)
                return false;
            Step();
        }

        return true;
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new StuckException($"Waited {seconds} s in the scene \"{World.SceneName}\" for: {what}");
    }

    /// <summary>Steps until the scene is the current one and has had its first frame.</summary>
    public void WaitForScene(string name)
    {
        WaitUntil(() => World.SceneName == name, what: $"the scene \"{name}\"");
        Step();
    }

    /// <summary>
    /// Steps until the current scene has been replaced, also by itself, and the new one has had its first frame.
    /// </summary>
    public void WaitForNextScene()
    {
        int current = World.SceneCount;
        WaitUntil(() => World.SceneCount > current, what: "the next scene");
        Step();
    }

    /// <summary>The active objects whose path ends so. "(Clone)" may be left out.</summary>
    public IEnumerable<SceneObject> FindAll(string pathEnd)
    {
        string[] names = pathEnd.Split('/');
        return World.Roots.SelectMany(ActiveObjects).Where(candidate => EndsWith(candidate, names));
    }

    /// <summary>Every such component on an active object.</summary>
    public IEnumerable<T> Shown<T>() where T : class =>
        World.Roots.Where(root => root.ActiveSelf).SelectMany(root => root.GetAll<T>(includeInactive: false));

    public SceneObject Find(string pathEnd) =>
        FindAll(pathEnd).LastOrDefault() ?? throw new StuckException($"\"{pathEnd}\" is not shown.");

    public bool Sees(string pathEnd) => FindAll(pathEnd).Any();

    public string TextOf(string pathEnd) => Find(pathEnd).Get<Label>().Text;

    public bool CanTap(string pathEnd) => FindAll(pathEnd).Any(CanTap);

    public bool CanTap(SceneObject target) => World.Input.HitTest(CenterOf(target))?.Object == target;

    /// <summary>Waits up to <paramref name="patience"/> seconds for the object to come within reach, then taps it.</summary>
    public void Tap(string pathEnd, float patience = 5)
    {
        if (!TryWaitUntil(() => CanTap(pathEnd), patience))
        {
            var inTheWay = World.Input.HitTest(CenterOf(Find(pathEnd)));
            throw new StuckException($"A tap on \"{pathEnd}\" lands on {inTheWay?.Object.Path ?? "nothing"}.");
        }

        TapAt(CenterOf(FindAll(pathEnd).First(CanTap)));
    }

    /// <summary>This and the touches below take world positions.</summary>
    public void TapAt(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Press(Vector2 position) => Send(World.Input.Press, position);

    public void MoveTo(Vector2 position) => Send(World.Input.Move, position);

    public void Release(Vector2 position) => Send(World.Input.Release, position);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    public void Back()
    {
        World.Input.Back();
        Step();
    }

    public virtual void Dispose() => World.Dispose();

    public static Vector2 CenterOf(SceneObject target) => target.LocalToWorld(target.TryGet<HitArea>()?.Center ?? default);

    protected virtual void StepWorld() => World.Step();

    private static IEnumerable<SceneObject> ActiveObjects(SceneObject root) =>
        root.ActiveSelf ? root.Children.SelectMany(ActiveObjects).Prepend(root) : [];

    private static bool EndsWith(SceneObject? target, ReadOnlySpan<string> names) =>
        names.IsEmpty || (target != null && (target.Name == names[^1] || target.Name == names[^1] + "(Clone)")
            && EndsWith(target.Parent, names[..^1]));

    private void Send(Action<Vector2> report, Vector2 position)
    {
        report(World.WorldToScreen(position));
        Step();
    }
}
