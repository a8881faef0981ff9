/*
 * Keeps a list of live components for each pass of the frame, holding only those whose type
 * overrides that pass's hook. Component.Sync adds and removes them; World.Step calls RunStarts
 * first, then Run for each phase. Since hooks may change the lists during a pass, removal only
 * blanks an entry, and the phase's next Run closes the gaps and renumbers the slots.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velkarion.Engine;

/// <summary>The passes over live components that a frame makes, in order.</summary>
internal enum Phase
{
    SceneFrame,
    LongLivedFrame,
    Animate,
    LateFrame,
}

[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1,
    Frame = 2,
    Animate = 4,
    LateFrame = 8,
}

/// <summary>Per phase, one more than an index; 0 for none.</summary>
[InlineArray(4)]
internal struct PhaseSlots
{
    private int first;
}

/// <summary>Which hooks a type overrides, so that a frame visits only components that have something to do.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> Known = new();

    public static Hooks Of(Type type) => Known.GetOrAdd(type, static type =>
        If(type, nameof(Component.OnStart), Hooks.Start) | If(type, nameof(Component.OnFrame), Hooks.Frame) |
        If(type, nameof(Component.OnAnimate), Hooks.Animate) | If(type, nameof(Component.OnLateFrame), Hooks.LateFrame));

    /// <summary>
    /// Reflection finds the most derived version, so an override inherited from a class in between
    /// counts as well.
    /// </summary>
    private static Hooks If(Type type, string method, Hooks hook) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
            ? Hooks.None
            : hook;
}

/// <summary>
/// The live components of each phase, in the order they became live. Hooks may add and remove any of them meanwhile.
/// </summary>
internal sealed class HookLoop(World world)
{
    private readonly List<Component?>[] phases = [[], [], [], []];
    private readonly List<Component> unstarted = [];

    public void Add(Component component)
    {
        // A component switched off and on again before its start is listed twice; RunStarts passes
        // over the second entry because IsStarted is set by then.
        if (!component.IsStarted)
            unstarted.Add(component);
        if ((component.Hooks & Hooks.Frame) != 0)
            Join(component, component.Object.OutlivesScene ? Phase.LongLivedFrame : Phase.SceneFrame);
        if ((component.Hooks & Hooks.Animate) != 0)
            Join(component, Phase.Animate);
        if ((component.Hooks & Hooks.LateFrame) != 0)
            Join(component, Phase.LateFrame);
    }

    public void Remove(Component component)
    {
        // A slot of 3 blanks index 2. Taking the entry out would shift later ones under a running
        // pass and falsify their slots.
        for (int phase = 0; phase < phases.Length; phase++)
        {
            if (component.Slots[phase] > 0)
                phases[phase][component.Slots[phase] - 1] = null;
            component.Slots[phase] = 0;
        }
    }

    public void RunStarts()
    {
        // Count is read afresh each time, so a component that goes live inside another's OnStart
        // still starts in this pass.
        for (int i = 0; i < unstarted.Count; i++)
        {
            var component = unstarted[i];
            if (!component.IsLive || component.IsStarted || world.Holds(component))
                continue;
            // Set before the call, so that an OnStart that throws is not run again.
            component.IsStarted = true;
            world.Guard(static component => component.OnStart(), component);
        }

        unstarted.RemoveAll(static component => component.IsStarted || !component.IsLive);
    }

    public void Run(Phase phase)
    {
        var components = phases[(int)phase];
        CloseGaps(components, (int)phase);
        // With the count fixed here, whatever joins during the pass waits for the next one.
        // Entries are only blanked meanwhile, so the indices stay valid.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is not { IsStarted: true } component || world.Holds(component))
                continue;
            try
            {
                if (phase == Phase.Animate)
                    component.OnAnimate();
                else if (phase == Phase.LateFrame)
                    component.OnLateFrame();
                else
                    component.OnFrame();
            }
            catch (Exception error) when (world.Survives(error))
            {
            }
        }
    }

    private static void CloseGaps(List<Component?> components, int phase)
    {
        int kept = components.IndexOf(null);
        if (kept < 0)
            return;

        // For [A, null, B, null, C], kept begins at 1: B moves to index 1 with slot 2, C to index
        // 2 with slot 3, and the last two entries are cut off.
        for (int i = kept + 1; i < components.Count; i++)
        {
            if (components[i] is not { } component)
                continue;
            components[kept++] = component;
            component.Slots[phase] = kept;
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    private void Join(Component component, Phase phase)
    {
        phases[(int)phase].Add(component);
        component.Slots[(int)phase] = phases[(int)phase].Count;
    }
}
