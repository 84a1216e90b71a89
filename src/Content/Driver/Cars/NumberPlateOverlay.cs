using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend.Garage;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>
/// The number plates of the models in a scene: a canvas under every other one with a front and a back plate that
/// sit on the plate boards of whichever model is shown. The garage writes the plate text into <see cref="FrontText"/>
/// and <see cref="BackText"/> and the background into <see cref="FrontFace"/> and <see cref="BackFace"/>.
/// </summary>
public sealed class NumberPlateOverlay
{
    /// <summary>Sort order of the plates' canvas: under the menus and the play screen.</summary>
    public const int SortOrder = -100;

    private NumberPlateOverlay(UiImage frontFace, UiText frontText, UiImage backFace, UiText backText)
    {
        FrontFace = frontFace;
        FrontText = frontText;
        BackFace = backFace;
        BackText = backText;
    }

    /// <summary>The front plate's background.</summary>
    public UiImage FrontFace { get; }

    /// <summary>The front plate's text.</summary>
    public UiText FrontText { get; }

    /// <summary>The back plate's background.</summary>
    public UiImage BackFace { get; }

    /// <summary>The back plate's text.</summary>
    public UiText BackText { get; }

    /// <summary>Adds the plates' canvas to a scene being built, for the given models, showing <paramref name="look"/>'s plate.</summary>
    public static NumberPlateOverlay Build(Scene scene, IReadOnlyList<VehicleModel> models, VehicleLook look)
    {
        PlateBackgrounds.Register();
        Canvas canvas = UiFactory.Canvas("Number Plates", new Vector2(1920, 1080), 0.5f, SortOrder);
        (UiImage frontFace, UiText frontText) = Plate(canvas.Owner, "Front Plate", models.Select(m => m.FrontPlate).ToArray());
        (UiImage backFace, UiText backText) = Plate(canvas.Owner, "Back Plate", models.Select(m => m.BackPlate).ToArray());
        var overlay = new NumberPlateOverlay(frontFace, frontText, backFace, backText);
        overlay.Show(look);
        scene.Add(canvas.Owner);
        return overlay;
    }

    /// <summary>Shows a look's plate text (what fits on a plate) and background.</summary>
    public void Show(VehicleLook look)
    {
        string shown = PlateText.Shown(look.PlateText);
        FrontText.Text = shown;
        BackText.Text = shown;
        Picture background = PlateBackgrounds.Pictures()[Math.Clamp(look.PlateBackground, 0, PlateBackgrounds.All.Count - 1)];
        FrontFace.Picture = background;
        BackFace.Picture = background;
    }

    private static (UiImage Face, UiText Text) Plate(SceneObject canvas, string name, Transform[] anchors)
    {
        var plate = new SceneObject(name, canvas);
        UiRect.Of(plate).Place(Vector2.Zero, new Vector2(NumberPlateView.LayoutWidth, NumberPlateView.LayoutHeight), Vector2.Zero, new Vector2(0.5f, 0.5f));
        UiImage face = UiFactory.Image(plate, "Face", PlateBackgrounds.Pictures()[0], Color.White);
        face.Rect.Stretch();
        face.RaycastTarget = false;
        UiText text = UiFactory.Text(face.Owner, "Text", string.Empty, 84, TextAlignment.MiddleCenter, Color.FromHex("#15161A"));
        text.Rect.Stretch(72, 6, 20, 6);
        text.Bold = true;
        text.Wrap = false;
        text.BestFit = true;
        text.BestFitMinSize = 8;
        plate.AddComponent(new NumberPlateView { Anchors = anchors, Face = face.Owner });
        return (face, text);
    }
}
