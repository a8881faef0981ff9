namespace Velkarion;

/// <summary>The depths that open panels take. The leaving covers and the advertisements lie above them.</summary>
public static class PanelDepths
{
    public const int Lowest = 10, Highest = 55;

    /// <summary>From one panel to the next, which leaves each room for layers of its own.</summary>
    public const int Step = 5;
}
