using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// GPU textures of the rasterised pictures (icons and bitmaps), made the first time a picture is drawn and dropped when
/// the registry changes. Mipmapped and filtered so icons stay smooth at any size.
/// </summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private PictureRegistry? _registry;
    private int _registryVersion = -1;

    public Texture2D Get(PictureRegistry registry, PictureDefinition picture)
    {
        if (registry != _registry || registry.Version != _registryVersion)
        {
            Dispose();
            _registry = registry;
            _registryVersion = registry.Version;
        }

        if (_textures.TryGetValue(picture.Name, out Texture2D texture))
        {
            return texture;
        }

        byte[] rgba = PictureRasterizer.Rasterize(picture);
        fixed (byte* p = rgba)
        {
            var image = new Image
            {
                Data = p,
                Width = picture.PixelWidth,
                Height = picture.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[picture.Name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
