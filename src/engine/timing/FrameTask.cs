namespace Velkarion.Engine;

public sealed class FrameTask;
