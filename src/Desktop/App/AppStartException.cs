namespace Desktop.App;

/// <summary>Something the run needs before its first frame cannot be had; the message is the one line the player sees.</summary>
public sealed class AppStartException : Exception
{
    /// <summary>The reason, as one line.</summary>
    public AppStartException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
