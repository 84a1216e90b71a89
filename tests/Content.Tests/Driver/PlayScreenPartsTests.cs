/*
 * Tests two calculations of the play screen directly, without building a scene: where the radar
 * draws its target, and whether a car counts as parked in a bay. Both use ground positions in X
 * and Z, with the height left at zero.
 */
using System.Numerics;
using Content.Driver.Play;

namespace Content.Tests.Driver;

public sealed class PlayScreenPartsTests
{
    /// <summary>
    /// The radar draws 0.9375 units per metre, so 40 gives 37.5, and pins anything beyond its
    /// radius of 150. The last row lies far outside on a diagonal, so it keeps its direction and
    /// lands at 150 / √2 = 106.07 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 0f, 37.5f)]
    [InlineData(40f, 0f, 37.5f, 0f)]
    [InlineData(0f, -40f, 0f, -37.5f)]
    [InlineData(0f, 500f, 0f, 150f)]
    [InlineData(-300f, 300f, -106.07f, 106.07f)]
    public void The_radar_shows_the_target_round_the_car_nose_up_and_pins_far_ones_to_its_rim(float x, float z, float blipX, float blipY)
    {
        Vector2 blip = RadarDisplay.BlipPosition(Vector3.Zero, Vector3.UnitZ, new Vector3(x, 0f, z));
        Assert.Equal(blipX, blip.X, 1);
        Assert.Equal(blipY, blip.Y, 1);

        // The car turned right by 90 degrees sees what lay to its right straight ahead.
        Vector2 turned = RadarDisplay.BlipPosition(Vector3.Zero, Vector3.UnitX, new Vector3(z, 0f, -x));
        Assert.Equal(blipX, turned.X, 1);
        Assert.Equal(blipY, turned.Y, 1);
    }

    /// <summary>
    /// A 1.8 by 4.2 car in a 3 by 6 bay has 0.6 to spare on either side and 0.9 at either end. So
    /// 0.5 across fits, but 0.7 across or 1.2 along does not. A yaw of 9 is within the tolerance of
    /// 12 and 13 is not; 180 fails too, although the car covers the same ground.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0.5f, 0f, 0f, true)]
    [InlineData(0.7f, 0f, 0f, false)]
    [InlineData(0f, 1.2f, 0f, false)]
    [InlineData(0f, 0f, 9f, true)]
    [InlineData(0f, 0f, 13f, false)]
    [InlineData(0f, 0f, 180f, false)]
    public void A_car_counts_as_parked_only_inside_the_lines_and_facing_the_bay(float across, float along, float yaw, bool fits)
    {
        var judge = new ParkingJudge { Centre = new Vector3(10f, 0f, 20f), FacingYaw = 90f, Size = new Vector2(3f, 6f), Tolerance = 12f };
        var footprint = new Vector2(1.8f, 4.2f);
        Vector3 facing = ParkingBay.Direction(90f + yaw);
        // The bay faces yaw 90, so along follows that direction and across follows the one at
        // right angles to it.
        Vector3 at = judge.Centre + (ParkingBay.Direction(180f) * across) + (ParkingBay.Direction(90f) * along);

        Assert.Equal(fits, judge.Fits(at, facing, footprint));
    }
}
