namespace Velkarion;

/// <summary>A row of the shop's list. Its content never changes, so it only remembers which row it is.</summary>
public sealed class CScrollBar_Shop : IScrollBar;
