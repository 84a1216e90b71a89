using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Picks, for one frame, the smallest lit program each mesh needs: shadow-map look-ups only for meshes within the
/// shadow distance, the moving shadow map only for meshes some moving shape's shadow falls on, the ground map only where
/// there is one.
/// </summary>
internal readonly record struct VariantChoice(
    LitVariant Common,
    bool Shadows,
    bool MovingShadows,
    bool GroundMap,
    Vector3 Eye,
    float ShadowDistance,
    MovingShapes Moving,
    Vector3 LightDirection)
{
    /// <summary>Moving shapes: any of them may glow, and they are near, so they take every shadow there is.</summary>
    public LitVariant ForInstances() => Common | LitVariant.Instanced | LitVariant.MixedGlow
        | (GroundMap ? LitVariant.GroundMap : LitVariant.None)
        | (Shadows ? LitVariant.StaticShadow : LitVariant.None)
        | (MovingShadows ? LitVariant.MovingShadow : LitVariant.None);

    /// <summary>Moving shapes at arm's length: what moves around them casts no shadow worth the look-ups there.</summary>
    public LitVariant ForNearInstances() => Common | LitVariant.Instanced | LitVariant.MixedGlow
        | (Shadows ? LitVariant.StaticShadow : LitVariant.None);

    /// <summary>
    /// True when a square's own meshes and every finer cell under it would be drawn with one and the same program, so
    /// drawing the square whole looks exactly like drawing its parts.
    /// </summary>
    public bool SameThroughout(SceneryNode node) => node.Meshes.Count > 0 && DrawnAlike(node, ForCell(node.Meshes[0]));

    private bool DrawnAlike(SceneryNode node, LitVariant variant)
    {
        IReadOnlyList<SceneryCell> meshes = node.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            if (ForCell(meshes[i]) != variant)
            {
                return false;
            }
        }

        IReadOnlyList<SceneryNode> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!DrawnAlike(children[i], variant))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A merged cell, by what it holds and where it lies.</summary>
    public LitVariant ForCell(SceneryCell cell)
    {
        if (cell.Kind == SceneryCellKind.Glow)
        {
            return LitVariant.Glow | (Common & LitVariant.Grade);
        }

        bool low = GroundMap && cell.Bottom < 2.5f;
        if (cell.Kind == SceneryCellKind.Shade)
        {
            return Common | (low ? LitVariant.GroundMap : LitVariant.None);
        }

        // Shadows fade out by their distance across the ground, so a cell wholly beyond it needs no look-ups.
        bool inReach = cell.FlatDistance(Eye) <= ShadowDistance;
        bool moving = MovingShadows && inReach && Moving.ShadowReaches(cell.Centre, cell.Radius, LightDirection);
        LitVariant v = Common | (moving ? LitVariant.MovingShadow : LitVariant.None);
        if (cell.Kind == SceneryCellKind.Ground)
        {
            return GroundMap ? v | LitVariant.Ground | (Shadows ? LitVariant.GroundSun : LitVariant.None) : v;
        }

        // The oversized cells hold what lies outside the level (far hills, backdrop blocks): beyond any shadow.
        bool near = Shadows && !cell.Oversized && inReach;
        return v | (near ? LitVariant.StaticShadow : LitVariant.None) | (low ? LitVariant.GroundMap : LitVariant.None);
    }
}
