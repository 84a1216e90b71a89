using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>Links each floor to the floor of each side neighbour that the agent can step to.</summary>
internal static class FloorLinker
{
    /// <summary>
    /// A neighbour floor is reachable when its height differs from what the two floors' slopes predict by at most a
    /// step, and the agent fits under both ceilings at once. Where several floors qualify the closest in height wins.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LinkSides(NavGrid grid, float maxStep, float agentHeight)
    {
        NavGridLayout layout = grid.Layout;
        float cellSize = layout.CellSize;
        for (int s = 0; s < grid.SpanCount; s++)
        {
            int x = grid.SpanX[s];
            int z = grid.SpanZ[s];
            for (int d = 0; d < NavDirections.SideCount; d++)
            {
                int dx = NavDirections.Dx[d];
                int dz = NavDirections.Dz[d];
                int best = -1;
                float bestError = float.PositiveInfinity;
                if (layout.Contains(x + dx, z + dz))
                {
                    int cell = (z + dz) * layout.Width + x + dx;
                    for (int t = grid.CellStart[cell]; t < grid.CellStart[cell + 1]; t++)
                    {
                        float expected = 0.5f * cellSize
                            * ((grid.GradX[s] + grid.GradX[t]) * dx + (grid.GradZ[s] + grid.GradZ[t]) * dz);
                        float error = MathF.Abs(grid.Floor[t] - grid.Floor[s] - expected);
                        float headroom = MathF.Min(grid.Ceiling[s], grid.Ceiling[t])
                            - MathF.Max(grid.Floor[s], grid.Floor[t]);
                        if (error <= maxStep && headroom >= agentHeight && error < bestError)
                        {
                            best = t;
                            bestError = error;
                        }
                    }
                }

                grid.Links[s * NavDirections.Count + d] = best;
            }
        }
    }
}
