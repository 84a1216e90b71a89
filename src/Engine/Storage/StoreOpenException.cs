namespace Engine.Storage;

/// <summary>The store's file could not be opened for writing; <see cref="Problem"/> says what to do about it.</summary>
internal sealed class StoreOpenException : Exception
{
    public StoreOpenException(StoreProblem problem, string reason, Exception? inner = null)
        : base(reason, inner)
    {
        Problem = problem;
    }

    public StoreProblem Problem { get; }
}
