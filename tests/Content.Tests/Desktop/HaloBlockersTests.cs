using System.Numerics;
using Desktop.Rendering;

namespace Content.Tests.Desktop;

public class HaloBlockersTests
{
    // A car body 1.8 m wide, 1.4 m high and 4 m long standing at the origin, nose towards +z; a head lamp's halo sits
    // just ahead of the nose, at lamp height.
    private static readonly Vector3 HeadLampHalo = new(0.6f, 0.6f, 2.15f);

    [Theory]
    [InlineData(0f, 3f, -7f, true)] // the chase camera behind and above: the body hides the lamp
    [InlineData(0f, 1.5f, 9f, false)] // a car ahead sees the lamp
    [InlineData(6f, 1f, 2.5f, false)] // from the side, past the nose
    [InlineData(0.3f, 1.2f, 1.5f, false)] // an eye inside the body (the bonnet view) is hidden from by nothing
    public void A_lamp_is_hidden_only_by_a_body_between_it_and_the_eye(float x, float y, float z, bool hidden)
    {
        var blockers = new HaloBlockers();
        Matrix4x4 body = Matrix4x4.CreateScale(1.8f, 1.4f, 4f) * Matrix4x4.CreateTranslation(0f, 0.7f, 0f);
        blockers.Add(body, new Vector3(0f, 0.7f, 0f), 2.3f);
        Assert.Equal(hidden, blockers.Hides(new Vector3(x, y, z), HeadLampHalo));
    }
}
