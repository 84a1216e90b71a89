/*
 * Checks the image component's fill amount and the pixels that picture definitions rasterise to.
 * The raster tests read the returned byte array directly, four bytes to a pixel with alpha last,
 * and judge a picture by its alpha alone.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiImageTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        var image = new UiImage { Type = ImageType.Filled, FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Names come from a fresh registry but are looked up in the shared one, so each built-in must
    /// be registered there too or the lookup yields null and the filter throws.
    /// </summary>
    public static TheoryData<string> BuiltIns => new(PictureRegistry.WithBuiltIns().Names.Where(n => PictureRegistry.Shared.Find(n)!.Kind is PictureKind.Shapes or PictureKind.Pixels));

    [Theory]
    [MemberData(nameof(BuiltIns))]
    public void Built_in_pictures_rasterise_to_something_visible_on_a_clear_ground(string name)
    {
        PictureDefinition picture = PictureRegistry.Shared.Find(name)!;
        byte[] rgba = PictureRasterizer.Rasterize(picture);

        Assert.Equal(picture.PixelWidth * picture.PixelHeight * 4, rgba.Length);
        int opaque = 0, clear = 0;
        // Starting at 3 and stepping by 4 visits just the alpha bytes.
        for (int i = 3; i < rgba.Length; i += 4)
        {
            opaque += rgba[i] > 200 ? 1 : 0;
            clear += rgba[i] < 10 ? 1 : 0;
        }

        Assert.True(opaque > 0, $"{name} has no opaque pixel");
        Assert.True(clear > 0, $"{name} has no clear pixel");
    }

    [Fact]
    public void Erasing_shape_cuts_through_what_was_painted()
    {
        var picture = PictureDefinition.FromShapes("test.donut", new[]
        {
            PictureShape.Disc(0.5f, 0.5f, 0.5f),
            PictureShape.Disc(0.5f, 0.5f, 0.2f).Cutting(),
        }, 32);

        byte[] rgba = PictureRasterizer.Rasterize(picture);

        // At 32 pixels the hole's radius is 0.2 × 32 = 6.4 and the disc's is 16. The centre is cut
        // out, (16, 4) lies about 12 pixels out on the ring, and the corner is outside both.
        Assert.Equal(0, Alpha(rgba, 32, 16, 16));
        Assert.Equal(255, Alpha(rgba, 32, 16, 4));
        Assert.Equal(0, Alpha(rgba, 32, 0, 0));
    }

    /// <summary>
    /// Rows follow one another without padding: (16, 4) at width 32 gives (4 × 32 + 16) × 4 + 3 =
    /// 579.
    /// </summary>
    private static byte Alpha(byte[] rgba, int width, int x, int y) => rgba[(((y * width) + x) * 4) + 3];
}
