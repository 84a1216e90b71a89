namespace Game.Platform.Ads;

/// <summary>What the game asks the network for with each load: a plain request, or one with targeting keywords.</summary>
public sealed class AdQuery
{
    private readonly List<string> _keywords = new();

    /// <summary>The targeting keywords, in the order they were added.</summary>
    public IReadOnlyList<string> Keywords => _keywords;

    /// <summary>Adds a targeting keyword; blank ones are ignored.</summary>
    public AdQuery AddKeyword(string keyword)
    {
        if (!string.IsNullOrWhiteSpace(keyword))
        {
            _keywords.Add(keyword);
        }

        return this;
    }
}
