/*
 * Turns validated box input into a finished mesh in one pass of dependent stages. Build sizes a
 * grid over the surfaces, rasterises both box lists into a SolidHeightfield, and has OpenFloors
 * extract a first grid of standable floors. That grid is linked only so that erosion can decide
 * which floors stay; Compact then copies the survivors into a second, densely numbered grid, which
 * is what the mesh holds. Each stage reads what the one before it wrote, so their order is fixed.
 */
using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavigationMesh"/> from boxes: rasterises them into a layered heightfield, keeps the floors the agent
/// fits above, links floors the agent can step between, pulls the walkable area back from every wall and drop by
/// the agent radius, and numbers the connected islands.
/// </summary>
public static class NavigationMeshBuilder
{
    // Bigger regions mean fewer nodes per search but coarser distance estimates between portals.
    private const int MaxRegionSide = 32;

    /// <summary>Bakes the input; throws an <see cref="ArgumentException"/> naming the first thing it cannot bake.</summary>
    public static NavigationMesh Build(NavigationMeshInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Validate();
        var settings = new NavigationMeshSettings(
            input.AgentRadius, input.AgentHeight, input.MaxStepHeight, input.MaxSlopeDegrees, input.CellSize);
        // Without surfaces CoverSurfaces would return infinite bounds, so this case has to leave
        // before the grid is sized.
        if (input.Surfaces.Count == 0)
        {
            return NavigationMesh.CreateEmpty(settings);
        }

        NavGridLayout layout = CoverSurfaces(input.Surfaces, input.CellSize);
        var solids = new SolidHeightfield(layout, input.MaxStepHeight);
        // The limit is the cosine of the slope, less a small margin so rounding does not reject a
        // face tilted exactly that far: 45 degrees gives about 0.7071 - 0.0001 = 0.7070.
        float minFloorNormalY = MathF.Cos(input.MaxSlopeDegrees * (MathF.PI / 180f)) - 1e-4f;
        foreach (NavBox surface in input.Surfaces)
        {
            BoxRasterizer.Rasterize(solids, surface, walkableSurface: true, minFloorNormalY);
        }

        foreach (NavBox obstacle in input.Obstacles)
        {
            BoxRasterizer.Rasterize(solids, obstacle, walkableSurface: false, minFloorNormalY);
        }

        NavGrid open = OpenFloors.Extract(solids, input.AgentHeight);
        FloorLinker.LinkSides(open, input.MaxStepHeight, input.AgentHeight);
        open.LinkDiagonals();
        // Erosion takes the radius in cells, not metres: 0.4 m with 0.5 m cells is 0.8.
        bool[] keep = NavErosion.KeptAfterErosion(open, input.AgentRadius / input.CellSize);
        NavGrid grid = Compact(open, keep);
        // Compact carries over side links only, so diagonals are worked out again from the
        // surviving sides. Islands are numbered after that, because erosion can cut a narrow
        // passage and split one area in two.
        grid.LinkDiagonals();
        int islands = grid.NumberIslands();
        return new NavigationMesh(grid, NavRegions.Build(grid, MaxRegionSide), settings, islands);
    }

    /// <summary>
    /// Obstacles do not widen the grid; only surfaces count towards its bounds.
    /// </summary>
    private static NavGridLayout CoverSurfaces(List<NavBox> surfaces, float cellSize)
    {
        float minX = float.PositiveInfinity;
        float minZ = float.PositiveInfinity;
        float maxX = float.NegativeInfinity;
        float maxZ = float.NegativeInfinity;
        foreach (NavBox box in surfaces)
        {
            var rotation = System.Numerics.Matrix4x4.CreateFromQuaternion(
                System.Numerics.Quaternion.Normalize(box.Rotation));
            // The reach along a world axis is the sum of each half extent times the size of its
            // rotated axis's share in that direction. Half extents (2, 0.5, 1) turned 45 degrees
            // about Y reach 0.707 * 2 + 0.707 * 1, about 2.12, along X.
            float reachX = MathF.Abs(rotation.M11) * box.HalfExtents.X + MathF.Abs(rotation.M21) * box.HalfExtents.Y
                + MathF.Abs(rotation.M31) * box.HalfExtents.Z;
            float reachZ = MathF.Abs(rotation.M13) * box.HalfExtents.X + MathF.Abs(rotation.M23) * box.HalfExtents.Y
                + MathF.Abs(rotation.M33) * box.HalfExtents.Z;
            minX = MathF.Min(minX, box.Center.X - reachX);
            maxX = MathF.Max(maxX, box.Center.X + reachX);
            minZ = MathF.Min(minZ, box.Center.Z - reachZ);
            maxZ = MathF.Max(maxZ, box.Center.Z + reachZ);
        }

        return NavGridLayout.Covering(minX, minZ, maxX, maxZ, cellSize);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static NavGrid Compact(NavGrid open, bool[] keep)
    {
        NavGridLayout layout = open.Layout;
        int[] remap = new int[open.SpanCount];
        int[] cellStart = new int[layout.CellCount + 1];
        int kept = 0;
        for (int cell = 0; cell < layout.CellCount; cell++)
        {
            cellStart[cell] = kept;
            for (int s = open.CellStart[cell]; s < open.CellStart[cell + 1]; s++)
            {
                // Kept floors get consecutive new indices in the old order, dropped ones get -1:
                // keep = true, false, true gives 0, -1, 1.
                remap[s] = keep[s] ? kept++ : -1;
            }
        }

        cellStart[layout.CellCount] = kept;
        float[] floor = new float[kept];
        float[] ceiling = new float[kept];
        float[] gradX = new float[kept];
        float[] gradZ = new float[kept];
        for (int s = 0; s < open.SpanCount; s++)
        {
            int n = remap[s];
            if (n >= 0)
            {
                floor[n] = open.Floor[s];
                ceiling[n] = open.Ceiling[s];
                gradX[n] = open.GradX[s];
                gradZ[n] = open.GradZ[s];
            }
        }

        var grid = new NavGrid(layout, cellStart, floor, ceiling, gradX, gradZ);
        // Links wait for their own pass because a target can lie in a later cell, so remap must be
        // complete first.
        for (int s = 0; s < open.SpanCount; s++)
        {
            int n = remap[s];
            if (n < 0)
            {
                continue;
            }

            for (int d = 0; d < NavDirections.SideCount; d++)
            {
                int target = open.Link(s, d);
                // A link to a dropped floor turns into -1 here, which makes it an edge of the
                // walkable area.
                grid.Links[n * NavDirections.Count + d] = target >= 0 ? remap[target] : -1;
            }
        }

        return grid;
    }
}
