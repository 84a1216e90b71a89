using Engine.Ui;

namespace Game.Frontend.Garage;

/// <summary>
/// The car body's material as the garage sees it: a main texture (a named picture) that the painted body shows.
/// <see cref="Version"/> moves on with every change, so whatever paints the model can tell a new paint cheaply.
/// </summary>
public sealed class PaintMaterial
{
    /// <summary>The name the garage sets the main texture by.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The texture the body shows.</summary>
    public Picture MainTexture { get; private set; }

    /// <summary>Counts the changes of the texture.</summary>
    public int Version { get; private set; }

    /// <summary>Sets a texture by its property name; the body material has only its main texture, so other names change nothing.</summary>
    public void SetTexture(string property, Picture texture)
    {
        if (property != MainTextureProperty)
        {
            return;
        }

        MainTexture = texture;
        Version++;
    }
}
