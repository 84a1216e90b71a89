namespace Game.Platform.Ads;

/// <summary>Why a request or a show failed: a code, a message and where it came from.</summary>
public sealed class AdFailure
{
    /// <summary>Something went wrong inside the network.</summary>
    public const int InternalError = 0;

    /// <summary>The request was wrong: an empty or unknown unit id, or a unit of another format.</summary>
    public const int InvalidRequest = 1;

    /// <summary>The network could not be reached.</summary>
    public const int NetworkError = 2;

    /// <summary>The network had no ad to give.</summary>
    public const int NoFill = 3;

    /// <summary>The ad could not be put on the screen.</summary>
    public const int ShowFailed = 4;

    /// <summary>A failure with its code and message.</summary>
    public AdFailure(int code, string message)
    {
        Code = code;
        Message = message;
    }

    /// <summary>One of the codes above.</summary>
    public int Code { get; }

    /// <summary>What went wrong, in words.</summary>
    public string Message { get; }

    /// <summary>Which part of the system failed.</summary>
    public string Domain { get; } = "simulated-ad-network";

    /// <inheritdoc />
    public override string ToString() => $"Code: {Code}, Message: {Message}, Domain: {Domain}";
}
