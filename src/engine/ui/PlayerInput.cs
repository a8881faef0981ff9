namespace Velkarion.Engine;

/// <summary>
/// Touch 0, the wheel and the back key. The host reports them at any time, in screen coordinates (origin top-left, y down);
/// they are delivered at the beginning of a frame.
/// </summary>
public sealed class PlayerInput
{
    /// <summary>How far a press moves, in reference units, before it drags a list instead of clicking.</summary>
    private const float DragThreshold = 14;

    private readonly World world;
    /// <summary>Notches of a scroll, or clicks of a press.</summary>
    private readonly Queue<(Kind Kind, Vector2 Position, float Count)> events = new();
    private HitArea? pressed;
    private ScrollView? grabbed;
    private Vector2 pressedAt;

    /// <summary>
    /// What took the first click of the current row of quick clicks, as the host counts them, where it was clicked, and in
    /// which scene; no taker when nothing took it. A click that follows in the row goes to what it lands on, as any click
    /// does, unless the screen changed under the first: the second click of a double click on a button that closes a panel
    /// lands on nothing, not on what the panel covered, while a switch double clicked flips twice and two quick clicks on
    /// neighbours each do their own thing.
    /// </summary>
    private (HitArea? Taker, Vector2 Place, int Scene) row;

    /// <summary>The handler of the current press has said that it took the touch.</summary>
    private bool isTaken;

    internal PlayerInput(World world) => this.world = world;

    private enum Kind
    {
        Press,
        Move,
        Release,
        CallOff,
        Scroll,
        Back,
    }

    /// <summary>Where touch 0 is, or last was, in world units.</summary>
    public Vector2 TouchPosition { get; private set; }

    public bool IsTouching { get; private set; }

    /// <summary>The last touch did not lift but was called off, so what it was doing is dropped rather than done.</summary>
    public bool WasCalledOff { get; private set; }

    /// <summary>The back key went down in this frame and nobody has taken it.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Whether reported events are still waiting for a frame.</summary>
    public bool HasPendingEvents => events.Count > 0;

    public void Press(Vector2 position) => Press(position, 1);

    /// <param name="clicks">2 for the second click of a double click, and so on, as the host counts them.</param>
    public void Press(Vector2 position, int clicks) => events.Enqueue((Kind.Press, position, Math.Max(clicks, 1)));

    public void Move(Vector2 position) => events.Enqueue((Kind.Move, position, 0));

    public void Release(Vector2 position) => events.Enqueue((Kind.Release, position, 0));

    /// <summary>
    /// Ends a touch that the host has lost, as when its window is hidden: nothing is clicked and a scroll stops where it is.
    /// Without a touch it does nothing.
    /// </summary>
    public void CallOff() => events.Enqueue((Kind.CallOff, default, 0));

    /// <param name="notches">Positive away from the user, which brings a list's earlier rows into view.</param>
    public void Scroll(Vector2 position, float notches) => events.Enqueue((Kind.Scroll, position, notches));

    public void Back() => events.Enqueue((Kind.Back, default, 0));

    /// <summary>
    /// Says, from a press handler, that the press that it has been given does something, as a press on the board that starts
    /// an aim: the quick clicks that follow it in a row are its own. A click that reaches a click handler does so by itself.
    /// </summary>
    public void Take() => isTaken = true;

    /// <summary>Reads <see cref="BackPressed"/> and hides the press from all who ask later, so that it does one thing.</summary>
    public bool TakeBack()
    {
        bool was = BackPressed;
        BackPressed = false;
        return was;
    }

    /// <summary>What a press at a world position would land on.</summary>
    public HitArea? HitTest(Vector2 position)
    {
        (HitArea? Area, int Depth) top = (null, int.MinValue);
        foreach (var root in world.RootList)
            Probe(root, position, 0, ref top);
        return top.Area;
    }

    /// <summary>
    /// At most one press, release or key a frame, so that per-frame code sees each of them and the moves in between.
    /// </summary>
    internal void Deliver()
    {
        BackPressed = false;
        bool dragged = false;
        while (events.TryPeek(out var next) && !(dragged && next.Kind is Kind.Release or Kind.CallOff))
        {
            events.Dequeue();
            var position = world.ScreenToWorld(next.Position);
            switch (next.Kind)
            {
                case Kind.Move:
                    dragged |= IsTouching;
                    MoveTo(position);
                    break;
                case Kind.Scroll:
                    HitTest(position)?.Object.TryGetAbove<ScrollView>()?.Wheel(next.Count);
                    break;
                case Kind.Press when !IsTouching:
                    BeginTouch(position, (int)next.Count);
                    return;
                case Kind.Release when IsTouching:
                    EndTouch(position);
                    return;
                case Kind.CallOff when IsTouching:
                    EndTouch(TouchPosition, calledOff: true);
                    return;
                case Kind.Back:
                    BackPressed = true;
                    return;
            }
        }
    }

    private void BeginTouch(Vector2 position, int clicks)
    {
        (IsTouching, WasCalledOff, TouchPosition, pressedAt, isTaken) = (true, false, position, position, false);
        pressed = HitTest(position);
        if (clicks == 1)
            row = default;
        else if (ChangedUnderRow())
            pressed = null;
        grabbed = pressed?.Object.TryGetAbove<ScrollView>();
        grabbed?.Grab();
        pressed?.SendPress(true);
        if (isTaken)
            BeginRow(pressed, position);
    }

    /// <summary>What took the first click of the row is no longer what lies where it was clicked: it went, or the scene did.</summary>
    private bool ChangedUnderRow() =>
        row.Taker is { } taker && (row.Scene != world.SceneCount || HitTest(row.Place) != taker);

    private void BeginRow(HitArea? taker, Vector2 place)
    {
        if (row.Taker == null && taker != null)
            row = (taker, place, world.SceneCount);
    }

    private void MoveTo(Vector2 position)
    {
        var from = TouchPosition;
        TouchPosition = position;
        if (grabbed is not { IsLive: true })
            return;

        if (pressed != null)
        {
            if (Vector2.Distance(position, pressedAt) < DragThreshold * UiRoot.UnitScale)
                return;
            LetGo();
            from = pressedAt;
        }

        grabbed.Drag(position.Y - from.Y);
    }

    private void EndTouch(Vector2 position, bool calledOff = false)
    {
        (IsTouching, WasCalledOff, TouchPosition) = (false, calledOff, position);
        if (calledOff)
            grabbed?.Halt();
        else
            grabbed?.Drop();
        grabbed = null;
        if (LetGo() is { } area && !calledOff && HitTest(position) == area && area.SendClick())
            BeginRow(area, position);
    }

    private HitArea? LetGo()
    {
        var area = pressed;
        pressed = null;
        if (area is { IsDestroyed: false })
            area.SendPress(false);
        return area;
    }

    private void Probe(SceneObject target, Vector2 position, int depth, ref (HitArea? Area, int Depth) top)
    {
        if (!target.ActiveSelf)
            return;

        if (target.Widget is WidgetPanel { Alpha: <= 0 } || target.Widget?.WorldClip.Contains(position) == false)
            return;
        if (target.Widget is WidgetPanel panel)
            depth += panel.Depth;

        if (depth >= top.Depth && target.TryGet<HitArea>() is { IsLive: true } area && area.Contains(position)
            && !world.Holds(area))
            top = (area, depth);
        foreach (var child in target.ChildSpan)
            Probe(child, position, depth, ref top);
    }
}
