namespace Velkarion.Engine;

/// <summary>A static variable of which every <see cref="World"/> has its own: one per type, empty at first.</summary>
public static class WorldLocal<T> where T : class
{
    private static readonly int Slot = WorldLocalSlots.Next();

    public static T? Value
    {
        get
        {
            var locals = World.Current.Locals;
            return Slot < locals.Length ? (T?)locals[Slot] : null;
        }
        set
        {
            var locals = World.Current.Locals;
            if (Slot >= locals.Length)
                Array.Resize(ref locals, Slot + 16);
            locals[Slot] = value;
            World.Current.Locals = locals;
        }
    }
}

internal static class WorldLocalSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
