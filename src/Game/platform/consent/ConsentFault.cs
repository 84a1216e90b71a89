namespace Game.Platform.Consent;

/// <summary>Why a consent step failed: a code and a message.</summary>
public sealed class ConsentFault
{
    /// <summary>The service could not be reached.</summary>
    public const int NetworkError = 1;

    /// <summary>A step was asked for out of order.</summary>
    public const int WrongOrder = 2;

    /// <summary>The form could not be shown.</summary>
    public const int ShowFailed = 3;

    /// <summary>A fault with its code and message.</summary>
    public ConsentFault(int code, string message)
    {
        Code = code;
        Message = message;
    }

    /// <summary>One of the codes above.</summary>
    public int Code { get; }

    /// <summary>What went wrong, in words.</summary>
    public string Message { get; }

    /// <inheritdoc />
    public override string ToString() => $"Consent error {Code}: {Message}";
}
