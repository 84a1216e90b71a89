/*
 * Fills the plan's park block with flat painted layers, then plants trees on a jittered
 * four-by-four grid whose middle stays open; each tree is a trunk box and a crown sphere scaled
 * from one height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Driver.City;

/// <summary>The park: a lawn with crossing paths and trees, on a pavement like any block.</summary>
internal static class ParkBuilder
{
    /// <summary>Builds the park block.</summary>
    public static void Build(SceneObject root, CityPalette palette)
    {
        (int column, int row) = CityPlan.Park;
        Vector3 centre = CityPlan.BlockCentre(column, row);
        float inner = CityPlan.BlockSize - (CityPlan.PavementWidth * 2f);
        // The lawn lies just above the kerb and the paths 0.005 higher, so the layers do not share
        // a plane and flicker.
        float top = CityPlan.KerbHeight + 0.01f;
        CityBlocks.Paint(root, "Lawn", centre + new Vector3(0f, top, 0f), new Vector2(inner, inner), palette.Grass);
        CityBlocks.Paint(root, "Path", centre + new Vector3(0f, top + 0.005f, 0f), new Vector2(3f, inner), palette.Pavement);
        CityBlocks.Paint(root, "Path", centre + new Vector3(0f, top + 0.005f, 0f), new Vector2(inner, 3f), palette.Pavement);
        for (int gx = 0; gx < 4; gx++)
        {
            for (int gz = 0; gz < 4; gz++)
            {
                // Skips the four middle cells, which leaves twelve trees around the crossing.
                if (gx is 1 or 2 && gz is 1 or 2)
                {
                    continue;
                }

                // Cell centres sit at -0.375, -0.125, 0.125 and 0.375 of the lawn's width, then
                // shift by up to 2 either way.
                float x = centre.X - (inner * 0.375f) + (gx * inner * 0.25f) + CityNumbers.Range(gx, gz, 90, -2f, 2f);
                float z = centre.Z - (inner * 0.375f) + (gz * inner * 0.25f) + CityNumbers.Range(gx, gz, 91, -2f, 2f);
                float height = CityNumbers.Range(gx, gz, 92, 4f, 7f);
                Tree(root, palette, new Vector3(x, CityPlan.KerbHeight, z), height);
            }
        }
    }

    private static void Tree(SceneObject root, CityPalette palette, Vector3 foot, float height)
    {
        // At height 5 the trunk is 3 tall and the crown's centre is at 3.6, low enough to hide the
        // trunk's top.
        CityBlocks.Box(root, "Tree Trunk", foot + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.4f, height * 0.6f, 0.4f), palette.Trunk, layer: CityLayers.Furniture);
        var crown = new SceneObject("Tree Crown", root);
        crown.Transform.LocalPosition = foot + new Vector3(0f, height * 0.72f, 0f);
        crown.AddComponent(new ShapeRenderer { Static = true }.Set(PrimitiveShape.Sphere, new Vector3(height * 0.65f, height * 0.65f, height * 0.65f), palette.Leaves));
    }
}
