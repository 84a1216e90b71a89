using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Everything a navigation bake needs: the boxes whose tops can be walked on, the boxes that only block, and the
/// size and climbing ability of the agents that will walk the result.
/// </summary>
public sealed class NavigationMeshInput
{
    /// <summary>Boxes whose upward faces are walkable where they are flat enough and the agent fits above them.</summary>
    public List<NavBox> Surfaces { get; } = new();

    /// <summary>Boxes that block walking and are never walked on themselves.</summary>
    public List<NavBox> Obstacles { get; } = new();

    /// <summary>How far the agent's centre keeps from walls and drops, in metres.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>Free height the agent needs above the floor, in metres.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The tallest ledge the agent steps up or down without a ramp, in metres.</summary>
    public float MaxStepHeight { get; set; } = 0.45f;

    /// <summary>The steepest walkable surface, in degrees from horizontal.</summary>
    public float MaxSlopeDegrees { get; set; } = 45f;

    /// <summary>
    /// Edge length of one square grid cell, in metres. Smaller cells follow geometry more closely and cost more memory
    /// and bake time; the rise between neighbouring cells on stairs must stay within <see cref="MaxStepHeight"/>.
    /// </summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Adds a walkable box.</summary>
    public NavigationMeshInput AddSurface(NavBox box)
    {
        Surfaces.Add(box);
        return this;
    }

    /// <summary>Adds a blocking box.</summary>
    public NavigationMeshInput AddObstacle(NavBox box)
    {
        Obstacles.Add(box);
        return this;
    }

    /// <summary>Throws an <see cref="ArgumentException"/> naming the first setting or box that cannot be baked.</summary>
    public void Validate()
    {
        RequirePositive(CellSize, nameof(CellSize));
        RequirePositive(AgentHeight, nameof(AgentHeight));
        RequireNonNegative(AgentRadius, nameof(AgentRadius));
        RequireNonNegative(MaxStepHeight, nameof(MaxStepHeight));
        if (!float.IsFinite(MaxSlopeDegrees) || MaxSlopeDegrees < 0f || MaxSlopeDegrees >= 90f)
        {
            throw new ArgumentException(
                $"Navigation bake: {nameof(MaxSlopeDegrees)} must be at least 0 and below 90, got {MaxSlopeDegrees}.");
        }

        ValidateBoxes(Surfaces, "surface");
        ValidateBoxes(Obstacles, "obstacle");
    }

    private static void ValidateBoxes(List<NavBox> boxes, string kind)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            NavBox box = boxes[i];
            if (!IsFinite(box.Center) || !IsFinite(box.HalfExtents))
            {
                throw new ArgumentException($"Navigation bake: {kind} box {i} has a non-finite centre or size.");
            }

            if (box.HalfExtents.X <= 0f || box.HalfExtents.Y <= 0f || box.HalfExtents.Z <= 0f)
            {
                throw new ArgumentException(
                    $"Navigation bake: {kind} box {i} has half extents {box.HalfExtents}; all three must be positive.");
            }

            Quaternion q = box.Rotation;
            float lengthSquared = q.LengthSquared();
            if (!float.IsFinite(lengthSquared) || lengthSquared < 1e-6f)
            {
                throw new ArgumentException($"Navigation bake: {kind} box {i} has rotation {q}, which is not a rotation.");
            }
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static void RequirePositive(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0f)
        {
            throw new ArgumentException($"Navigation bake: {name} must be a positive number of metres, got {value}.");
        }
    }

    private static void RequireNonNegative(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentException($"Navigation bake: {name} must be zero or more metres, got {value}.");
        }
    }
}
