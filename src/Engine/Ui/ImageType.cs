namespace Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture over the whole rectangle.</summary>
    Simple,

    /// <summary>Only the part given by <see cref="UiImage.FillAmount"/>, cut by <see cref="UiImage.FillKind"/>.</summary>
    Filled,
}
