using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Mission;
using Game.Platform.Player;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// A ladder against a wall up to a roof or deck: two rails and rungs, and the climbing volume in front of them with
/// its <see cref="Ladder1"/> and the two ends of the climbing line, which runs straight up half a metre out from the
/// wall. The volume stops just under the landing, so a player standing up there is off the ladder and one climbing
/// out of its top steps over onto the landing.
/// </summary>
public static class LadderProp
{
    /// <summary>How far the climbing line stands out from the wall, in metres.</summary>
    public const float LineOut = 0.47f;

    private static readonly Color Rail = Color.FromBytes(120, 110, 96);
    private static readonly Color Rung = Color.FromBytes(150, 138, 118);

    /// <summary>
    /// Adds a ladder under <paramref name="parent"/> whose foot stands at <paramref name="foot"/> against a wall,
    /// facing away from it along <paramref name="yaw"/> degrees, reaching a landing <paramref name="height"/> metres up.
    /// Returns the ladder's volume component.
    /// </summary>
    public static Ladder1 Build(SceneObject parent, string name, Vector3 foot, float yaw, float height, Color? tint = null)
    {
        var ladder = new SceneObject(name, parent) { Layer = KitLayers.IgnoreQueries };
        ladder.Transform.SetPositionAndRotation(foot, Rotations.FromEuler(0f, yaw, 0f));
        Color rail = tint ?? Rail;
        Color rung = tint?.Scaled(1.2f) ?? Rung;

        // The rails run a little past the landing so there is something to hold on to when stepping off.
        float railHeight = height + 0.9f;
        for (int side = -1; side <= 1; side += 2)
        {
            var r = new SceneObject(side < 0 ? "Rail Left" : "Rail Right", ladder);
            r.Transform.LocalPosition = new Vector3(side * 0.24f, railHeight * 0.5f, 0.1f);
            r.AddComponent(new ShapeRenderer { Static = true }.Set(PrimitiveShape.Box, new Vector3(0.06f, railHeight, 0.06f), rail));
        }

        int rungs = Math.Max(2, (int)(height / 0.3f));
        for (int i = 1; i <= rungs; i++)
        {
            var r = new SceneObject("Rung " + i, ladder);
            r.Transform.LocalPosition = new Vector3(0f, i * (height / rungs), 0.1f);
            r.AddComponent(new ShapeRenderer { Static = true }.Set(PrimitiveShape.Box, new Vector3(0.46f, 0.04f, 0.05f), rung));
        }

        var bottom = new SceneObject("Ladder Bottom", ladder);
        bottom.Transform.LocalPosition = new Vector3(0f, 0f, LineOut);
        var top = new SceneObject("Ladder Top", ladder);
        top.Transform.LocalPosition = new Vector3(0f, height, LineOut);

        // From a little under the foot (a player standing there is in) to just under the landing (one standing up there is not).
        const float below = 0.3f;
        float volumeHeight = height - 0.05f + below;
        ladder.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(0.8f, volumeHeight, 0.6f),
            Center = new Vector3(0f, (volumeHeight * 0.5f) - below, 0.4f),
        });
        return ladder.AddComponent(new Ladder1 { ladderBottom = bottom.Transform, ladderTop = top.Transform });
    }
}
