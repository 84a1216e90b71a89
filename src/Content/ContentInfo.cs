namespace Content;
/// <summary>Marks the content assembly.</summary>
public static class ContentInfo { public const string Name = "Content"; }
