using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavLineWalkerTests
{
    public static TheoryData<string> Levels => new() { "clutter", "platform", "bridge" };

    // Crossing open regions without reading their links must stop at the same span, at the same point, for the same
    // refused step as walking every cell: lines in all directions, through cell corners and along cell edges, from
    // every floor of stacked levels.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Skipping_open_regions_walks_exactly_as_cell_by_cell(string level)
    {
        NavigationMeshInput input = level switch
        {
            "clutter" => NavFixtures.Clutter(),
            "platform" => NavFixtures.Platform(ramp: true),
            _ => NavFixtures.Bridge(),
        };
        NavigationMesh mesh = NavigationMeshBuilder.Build(input);
        NavGrid grid = mesh.Grid;
        Assert.Contains(mesh.Regions.OpenRects, rect => rect.MaxX > rect.MinX && rect.MaxZ > rect.MinZ);
        var random = new Random(11);
        int blocked = 0;
        for (int i = 0; i < 3000; i++)
        {
            int span = random.Next(grid.SpanCount);
            float cell = grid.Layout.CellSize;
            var from = new Vector3(
                grid.Layout.CellCenterX(grid.SpanX[span]) + Snap(random, cell), 0f, grid.Layout.CellCenterZ(grid.SpanZ[span]) + Snap(random, cell));
            var to = i % 7 == 0
                ? from + new Vector3(cell * random.Next(-24, 25), 0f, cell * random.Next(-24, 25))
                : from + new Vector3(Range(random, -12f, 12f), 0f, Range(random, -12f, 12f));
            int goal = random.Next(4) == 0 ? -1 : random.Next(grid.SpanCount);

            bool plain = NavLineWalker.Walk(grid, null, span, from, to, goal, out LineStop plainStop);
            bool skipping = NavLineWalker.Walk(grid, mesh.Regions, span, from, to, goal, out LineStop skippingStop);

            Assert.Equal(plain, skipping);
            Assert.Equal(plainStop, skippingStop);
            blocked += plainStop.BlockedDirection >= 0 ? 1 : 0;
        }

        // Both kinds of walk are tried: blocked ones and clear ones.
        Assert.InRange(blocked, 150, 2850);
    }

    // Starts on cell centres, edges and corners, so lines run exactly along cell borders and through corners too.
    private static float Snap(Random random, float cell) => random.Next(3) switch
    {
        0 => 0f,
        1 => cell * 0.5f,
        _ => Range(random, -cell * 0.5f, cell * 0.5f),
    };

    private static float Range(Random random, float min, float max) => min + ((max - min) * random.NextSingle());
}
