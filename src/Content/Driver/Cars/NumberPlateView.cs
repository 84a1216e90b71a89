using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;

namespace Content.Driver.Cars;

/// <summary>
/// Lays one number plate (its background picture and its text) over a plate board of a 3D model. After the cameras
/// have moved it projects the board's corners through the active camera and scales, turns and foreshortens the plate
/// to cover it; it hides the plate while the board faces away, is off screen or too small to read. Of several anchors
/// (one per model on a carousel) it follows the first one that is shown.
/// </summary>
public sealed class NumberPlateView : Component
{
    /// <summary>Width of a plate board in metres.</summary>
    public const float PlateWidth = 0.52f;

    /// <summary>Height of a plate board in metres.</summary>
    public const float PlateHeight = 0.12f;

    /// <summary>Width of the plate's layout in canvas units; its height follows the board's proportions.</summary>
    public const float LayoutWidth = 520f;

    /// <summary>Below this cosine between the board's face and the view the board is seen edge-on, and the plate is not drawn.</summary>
    public const float MinFacing = 0.3f;

    /// <summary>The plate boards this plate may sit on.</summary>
    public Transform[] Anchors = Array.Empty<Transform>();

    /// <summary>The plate's face (background and text), switched off while it cannot be seen.</summary>
    public SceneObject? Face;

    /// <summary>The layout height in canvas units.</summary>
    public static float LayoutHeight => LayoutWidth * PlateHeight / PlateWidth;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        bool shown = Place();
        if (Face != null && Face.IsActiveSelf != shown)
        {
            Face.SetActive(shown);
        }
    }

    private bool Place()
    {
        Transform? anchor = FirstShownAnchor();
        CameraView? camera = World.Rendering().ActiveCamera;
        UiRect rect = UiRect.Of(Owner);
        Canvas? canvas = rect.Canvas;
        if (anchor == null || camera == null || canvas == null)
        {
            return false;
        }

        Vector3 centre = anchor.Position;
        Vector3 toCamera = camera.Transform.Position - centre;
        if (Vector3.Dot(anchor.Forward, Vector3.Normalize(toCamera)) < MinFacing)
        {
            return false;
        }

        PlatformServices screen = World.Platform();
        float w = screen.ScreenWidth;
        float h = screen.ScreenHeight;
        // Seen from in front of the plate, its reading direction is the board's left.
        Vector3 halfAcross = -anchor.Right * (PlateWidth / 2f);
        Vector3 halfUp = anchor.Up * (PlateHeight / 2f);
        Vector3 mid = camera.WorldToScreenPoint(centre, w, h);
        Vector3 left = camera.WorldToScreenPoint(centre - halfAcross, w, h);
        Vector3 right = camera.WorldToScreenPoint(centre + halfAcross, w, h);
        Vector3 top = camera.WorldToScreenPoint(centre + halfUp, w, h);
        Vector3 bottom = camera.WorldToScreenPoint(centre - halfUp, w, h);
        if (mid.Z <= camera.Near || left.Z <= camera.Near || right.Z <= camera.Near)
        {
            return false;
        }

        var across = new Vector2(right.X - left.X, right.Y - left.Y);
        float width = across.Length();
        float height = new Vector2(top.X - bottom.X, top.Y - bottom.Y).Length();
        if (width < 6f || mid.X < -width || mid.X > w + width || mid.Y < -width || mid.Y > h + width)
        {
            return false;
        }

        float unit = canvas.ScaleFactor;
        rect.AnchoredPosition = new Vector2(mid.X / unit, (h - mid.Y) / unit);
        Transform.LocalScale = new Vector3(width / unit / LayoutWidth, height / unit / LayoutHeight, 1f);
        // The board's upright edge gives the steadier turn: seen at an angle its width shrinks, its height does not.
        var upright = new Vector2(top.X - bottom.X, top.Y - bottom.Y);
        float roll = MathF.Atan2(upright.X, -upright.Y) * Rotations.RadToDeg;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
        return true;
    }

    private Transform? FirstShownAnchor()
    {
        for (int i = 0; i < Anchors.Length; i++)
        {
            if (Anchors[i].Owner.IsActiveInHierarchy)
            {
                return Anchors[i];
            }
        }

        return null;
    }
}
