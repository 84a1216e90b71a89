namespace Engine.Platform;

/// <summary>The opener of headless runs and tests: it opens nothing and remembers every address it was given.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<Uri> _opened = new();

    /// <summary>The addresses in the order they were opened.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public void Open(Uri address) => _opened.Add(address);
}
