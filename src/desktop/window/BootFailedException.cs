namespace Stickabout.Desktop.Window;

/// <summary>The run did not boot (its log has said why): the game stops before its window shows.</summary>
public sealed class BootFailedException : Exception
{
    public BootFailedException()
        : base("the first scene did not load")
    {
    }

    public BootFailedException(string message)
        : base(message)
    {
    }

    public BootFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
