namespace Velkarion;

/// <summary>
/// The stack of open panels. A panel with a <see cref="WidgetPanel"/> on its root is drawn above those opened before it.
/// </summary>
public sealed class PanelManager : Singleton<PanelManager>
{
    private readonly List<Panel> panels = [];

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<Panel> OpenPanels => panels;

    public void Push(Panel panel)
    {
        Peek()?.OnSetFocus(false);
        if (panel.Object.Widget is WidgetPanel layer)
        {
            int aboveTheRest = panels.Select(open => DepthOf(open.Object) + PanelDepths.Step).DefaultIfEmpty().Max();
            layer.Depth = Math.Clamp(aboveTheRest, PanelDepths.Lowest, PanelDepths.Highest) - DepthOf(panel.Object.Parent);
        }

        panels.Add(panel);
    }

    /// <summary>
    /// Takes the panel out wherever it lies: a scene that is unloaded closes its panels in no particular order.
    /// </summary>
    /// <returns>The panel, or null when it was not on the stack.</returns>
    public Panel? Pop(Panel panel)
    {
        bool wasTop = Peek() == panel;
        if (!panels.Remove(panel))
            return null;

        if (wasTop)
            Peek()?.OnSetFocus(true);
        return panel;
    }

    public Panel? Peek() => panels.Count > 0 ? panels[^1] : null;

    public void ApplyLanguage()
    {
        for (int i = panels.Count - 1; i >= 0; i--)
            panels[i].ApplyLanguage();
    }

    private static int DepthOf(SceneObject? target) =>
        target == null ? 0 : DepthOf(target.Parent) + (target.Widget is WidgetPanel layer ? layer.Depth : 0);
}
