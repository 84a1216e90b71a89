using System.Numerics;
using Engine.Core;
using Engine.Ui;
using static Content.Driver.Play.DriveStyle;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// The radar: a round screen with the car at its centre, nose up, and the next target as a blip turning round it as
/// the car turns; a target beyond the radar's reach sits on its rim in the direction to drive. The distance to the
/// target is written under it. Targets show nowhere else.
/// </summary>
public sealed class RadarDisplay : Component
{
    /// <summary>Metres from the centre to the rim.</summary>
    public const float Range = 160f;

    private const float Radius = 150f;

    /// <summary>The car.</summary>
    public Transform? Car { get; set; }

    /// <summary>The target shown, or null for none.</summary>
    public Vector3? Target { get; set; }

    /// <summary>The blip.</summary>
    public UiRect? Blip { get; set; }

    /// <summary>The distance label.</summary>
    public UiText? Distance { get; set; }

    /// <summary>Where the blip sits on the radar, in canvas units from its centre (y up), for a car and a target.</summary>
    public static Vector2 BlipPosition(Vector3 car, Vector3 carForward, Vector3 target)
    {
        Vector3 f = Vector3.Normalize(new Vector3(carForward.X, 0f, carForward.Z));
        var right = new Vector3(f.Z, 0f, -f.X);
        Vector3 d = target - car;
        var local = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, f)) * (Radius / Range);
        float length = local.Length();
        return length > Radius ? local * (Radius / length) : local;
    }

    /// <summary>Builds the radar at the bottom left of the controls, above the steering buttons.</summary>
    public static RadarDisplay Build(SceneObject controls)
    {
        UiImage disc = UiFactory.Image(controls, "Radar", BuiltInPictures.Circle, new Color(0.04f, 0.16f, 0.1f, 0.78f));
        disc.RaycastTarget = false;
        disc.Rect.Place(new Vector2(0f, 0f), new Vector2(Radius * 2f, Radius * 2f), new Vector2(40f, 250f), new Vector2(0f, 0f));
        SceneObject radar = disc.Owner;
        for (int ring = 1; ring <= 2; ring++)
        {
            UiImage r = UiFactory.Image(radar, "Ring", BuiltInPictures.Ring, new Color(0.4f, 1f, 0.6f, 0.35f));
            r.RaycastTarget = false;
            float size = Radius * 2f * ring / 2f;
            r.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        }

        UiImage car = UiFactory.Image(radar, "Car Arrow", BuiltInPictures.ArrowUp, Light);
        car.RaycastTarget = false;
        car.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(44f, 44f));
        UiImage blip = UiFactory.Image(radar, "Blip", BuiltInPictures.Circle, Stop);
        blip.RaycastTarget = false;
        blip.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(34f, 34f));
        UiText distance = Label(radar, "Distance", "0", 30, TextAlignment.MiddleRight, Light);
        distance.Rect.Place(new Vector2(0.5f, 0f), new Vector2(120f, 40f), new Vector2(-4f, -26f), new Vector2(1f, 0.5f));
        UiText unit = Label(radar, "Unit", "m", 24, TextAlignment.MiddleLeft, Muted);
        unit.Rect.Place(new Vector2(0.5f, 0f), new Vector2(60f, 40f), new Vector2(4f, -26f), new Vector2(0f, 0.5f));
        return radar.AddComponent(new RadarDisplay { Blip = blip.Rect, Distance = distance });
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Car == null || Blip == null)
        {
            return;
        }

        if (Target is not Vector3 target)
        {
            Blip.Owner.SetActive(false);
            return;
        }

        Blip.Owner.SetActive(true);
        Blip.AnchoredPosition = BlipPosition(Car.Position, Car.Forward, target);
        Distance?.SetNumber((int)MathF.Round(Vector3.Distance(Car.Position, target)));
    }
}
