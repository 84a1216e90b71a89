/*
 * Assembles the garage screen and wires its buttons to the components that do the work. Build
 * registers the pictures, sets up the camera rig, creates the inactive screen, and then makes one
 * Car_Customization that the paint, plate and siren rows call into; the rim row drives its own
 * chooser instead. Tab buttons show one row and send the camera to the matching close-up, while
 * the view button hides the rows and resets the camera. GarageFraming, attached last, positions
 * the close-ups when the screen is enabled, so the placements made here start out bare.
 */
using System.Numerics;
using Content.Driver.Cars;
using Content.Driver.Menus;
using Content.Scenes.Menu;
using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.Garage;
using Game.Frontend.Visuals;
using Game.Mission;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Garage;

/// <summary>
/// The garage screen over the car stand: tabs for paint, rims, plate and siren that fly the camera to a close-up and
/// open their row of choices, a view button back to the orbit, and the change effect around the car.
/// </summary>
internal static class GarageBuilder
{
    /// <summary>
    /// The position in this array is the tab's identity: TabParts, the rows filled in Build and the
    /// cases in TabIcon follow the same order, so a new or moved tab has to change in all of them.
    /// </summary>
    private static readonly string[] Tabs = { "PAINT", "RIMS", "PLATE", "SIREN" };

    private static readonly UpdateComponentType[] TabParts = { UpdateComponentType.BodyTexture, UpdateComponentType.Rim, UpdateComponentType.NamePlate, UpdateComponentType.Siren };

    /// <summary>
    /// Reads the canvas, carousel, turntable, plates, paint, camera and models from the context, so
    /// those must be set before the call; it stores the finished screen back in ctx.Garage.
    /// </summary>
    public static void Build(CarMenuContext ctx)
    {
        // Registration comes first because the customization and the rows below ask these classes
        // for their pictures.
        PaintTextures.Register();
        RimStyles.Register();
        PlateBackgrounds.Register();
        DriverPictures.Register();

        Upgrade_Focus focus = BuildCamera(ctx);
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Garage", active: false);
        ctx.Garage = screen;
        DriverStyle.Header(screen, "GARAGE", CarMenuContext.Switch(screen, ctx.Carousel));

        // Sits at the turntable's position and is switched off once its sparks are built; the
        // customization receives it as MagicParticle.
        SceneObject sparkle = ctx.Scene.Create("Change Effect");
        sparkle.Transform.Position = ctx.Turntable.Transform.Position;
        sparkle.AddComponent(new SparkleBurst()).BuildSparks();
        sparkle.SetActive(false);

        // Created ahead of the rows because their click handlers capture it, but attached to a
        // scene object near the end of Build, after SirenRow has filled in SoundPlayingPng.
        var custom = new Car_Customization
        {
            NumberPlateText = VehicleLook.DefaultPlateText,
            FrontNumberPlateDisplayText = ctx.Plates.FrontText,
            BackNumberPlateDisplayText = ctx.Plates.BackText,
            FrontNumberPlate = ctx.Plates.FrontFace,
            BackNumberPlate = ctx.Plates.BackFace,
            NumberPlateBg = PlateBackgrounds.Pictures(),
            CarBodyMat = ctx.Paint,
            BodyText = PaintTextures.All.Select(p => p.Picture).ToArray(),
            PliceSirenSound = SirenSounds.All.ToArray(),
            MagicParticle = sparkle,
        };

        var rows = new SceneObject[Tabs.Length];
        rows[0] = PaintRow(screen, custom);
        rows[1] = RimRow(screen);
        rows[2] = PlateRow(ctx, screen, custom);
        rows[3] = SirenRow(screen, custom);
        for (int i = 0; i < Tabs.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy, each
            // handler would read i after the loop, when it is 4 and past the end of TabParts.
            int tab = i;
            UiButton button = DriverStyle.BigButton(screen, Tabs[i] + " Tab", Tabs[i], DriverStyle.PanelLight, new Vector2(1, 1), new Vector2(230, 90), new Vector2(-150, -260 - (i * 110)), TabIcon(i), 34);
            CarMenuContext.Bind(button, () =>
            {
                // Walking all rows opens the chosen one and closes whichever was open before.
                for (int r = 0; r < rows.Length; r++)
                {
                    rows[r].SetActive(r == tab);
                }

                // The flight is chosen by the enum member's name as text, so renaming a member
                // changes what is passed here.
                focus.ButtonFocus(TabParts[tab].ToString());
            });
        }

        // Takes the slot after the last tab: tabs sit at -260, -370, -480 and -590, which puts
        // this one at -700.
        CarMenuContext.Bind(DriverStyle.BigButton(screen, "View Tab", "VIEW", DriverStyle.Calm, new Vector2(1, 1), new Vector2(230, 90), new Vector2(-150, -260 - (Tabs.Length * 110)), BuiltInPictures.Restart, 34), () =>
        {
            foreach (SceneObject row in rows)
            {
                row.SetActive(false);
            }

            focus.ResetToDefaultPosition();
        });

        var customObject = new SceneObject("Customization", screen);
        customObject.AddComponent(new SoundSource { Volume = 0.7f });
        customObject.AddComponent(custom);
        // The screen is still inactive here, so the framing gets its references before the garage
        // first opens.
        screen.AddComponent(new GarageFraming { Focus = focus, Spin = ctx.Turntable.GetComponent<RotateMe>(), Models = ctx.Models });
    }

    /// <summary>
    /// The orbit goes on the existing camera's object and starts disabled; Upgrade_Focus holds it
    /// as Cam_Move. The four placements are children of a separate rig, and defaultPosition is the
    /// context's camera home.
    /// </summary>
    private static Upgrade_Focus BuildCamera(CarMenuContext ctx)
    {
        CameraMove2 orbit = ctx.Camera.Owner.AddComponent(new CameraMove2 { vehicleRoot = ctx.Turntable.Transform });
        orbit.Enabled = false;
        SceneObject rig = ctx.Scene.Create("Garage Camera");
        Transform Placement(string name) => new SceneObject(name, rig).Transform;
        Upgrade_Focus focus = rig.AddComponent(new Upgrade_Focus
        {
            CarViewCamera = ctx.Camera,
            Cam_Move = orbit,
            RimPosition = Placement("Rim Close-up"),
            BodyTexturePosition = Placement("Body Close-up"),
            NamePlatePosition = Placement("Plate Close-up"),
            SirenPosition = Placement("Siren Close-up"),
            defaultPosition = ctx.CameraHome,
        });
        return focus;
    }

    /// <summary>
    /// Makes a hidden card for one tab's choices. The bottom-centre pivot makes the 40 offset a gap
    /// below the card, and the shift of -120 moves it away from the tabs on the right.
    /// </summary>
    private static SceneObject Row(SceneObject screen, string name, float width)
    {
        UiImage row = DriverStyle.Card(screen, name, new Vector2(0.5f, 0), new Vector2(width, 230), new Vector2(-120, 40));
        row.Rect.Pivot = new Vector2(0.5f, 0);
        row.Owner.AddComponent(new UI_SlideIn { slideType = SlideType.FromBottom, smooth = 0.25f, delayTime = 0f });
        row.Owner.SetActive(false);
        return row.Owner;
    }

    private static SceneObject PaintRow(SceneObject screen, Car_Customization custom)
    {
        IReadOnlyList<PaintTexture> paints = PaintTextures.All;
        SceneObject row = Row(screen, "Paint Row", 1460);
        for (int i = 0; i < paints.Count; i++)
        {
            int paint = i;
            // Centres the swatches whatever their number: four give offsets of -300, -100, 100 and
            // 300. Dividing by 2f keeps the half step that an even count needs.
            UiButton swatch = Choice(row, paints[i].Title, paints[i].Picture, new Vector2(190, 110), new Vector2((i - ((paints.Count - 1) / 2f)) * 200, 30));
            CarMenuContext.Bind(swatch, () => custom.ChangeTex(paint));
        }

        return row;
    }

    private static SceneObject RimRow(SceneObject screen)
    {
        IReadOnlyList<RimStyle> rims = RimStyles.All;
        SceneObject row = Row(screen, "Rim Row", 1460);
        UiImage shown = UiFactory.Image(row, "Rim Shown", rims[0].Name, Color.White);
        shown.Rect.Place(new Vector2(0, 0.5f), new Vector2(190, 190), new Vector2(120, 0));
        shown.RaycastTarget = false;
        // The chooser lives on the preview image. GarageLook reads its ShownRim and fits that rim
        // to the cars, so Pictures and All need the same order for a button's index to match.
        Wheel_Rim_Assistance chooser = shown.Owner.AddComponent(new Wheel_Rim_Assistance { Rim_Png = RimStyles.Pictures() });
        for (int i = 0; i < rims.Count; i++)
        {
            int rim = i;
            // Offsets start at -310 and step by 210, leaving the row's left end to the preview.
            // They do not adapt to the number of rims.
            UiButton button = Choice(row, rims[i].Title, rims[i].Name, new Vector2(130, 130), new Vector2(((i - 2) * 210) + 110, 30));
            CarMenuContext.Bind(button, () => chooser.SelectWheelRim(rim));
        }

        return row;
    }

    private static SceneObject PlateRow(CarMenuContext ctx, SceneObject screen, Car_Customization custom)
    {
        SceneObject row = Row(screen, "Plate Row", 1460);
        UiTextField field = UiFactory.TextField(row, "Plate Text Field", "TYPE YOUR PLATE", PlateText.MaxCharacters);
        field.Rect.Place(new Vector2(0, 0.5f), new Vector2(480, 96), new Vector2(40, 30));
        field.TextComponent!.FontSize = 44;
        field.TextComponent.Bold = true;
        // While the flag is zero the field stays empty and shows its prompt.
        if (ctx.World.Preferences.GetInt(Game.State.PrefKeys.NumberIsChanged) != 0)
        {
            // The field opens on the plate the car wears, as far as the field can hold it.
            field.Text = PlateText.Shown(ctx.World.Preferences.GetString(Game.State.PrefKeys.CarNumberPlateText));
        }

        // One PlateEntry serves both ways of finishing: ending the edit in the field and pressing
        // SET.
        PlateEntry entry = field.Owner.AddComponent(new PlateEntry { Field = field, Customization = custom });
        field.OnEditEnded.Add(entry.EditEnded);
        UiButton set = DriverStyle.BigButton(row, "Set Plate Button", "SET", DriverStyle.Go, new Vector2(0, 0.5f), new Vector2(180, 96), new Vector2(540, 30), BuiltInPictures.Check, 38);
        CarMenuContext.Bind(set, entry.Set);
        IReadOnlyList<(string Name, string Title)> plates = PlateBackgrounds.All;
        for (int i = 0; i < plates.Count; i++)
        {
            int plate = i;
            // The 840 is measured from the row's left edge; subtracting 730, half its width, makes
            // it relative to the centre. The first plates land at 110, 282 and 454, right of the
            // SET button.
            UiButton button = Choice(row, plates[i].Title, plates[i].Name, new Vector2(160, 40), new Vector2(840 + (i * 172) - 730, 30));
            CarMenuContext.Bind(button, () => custom.ChangeNumberPlateBackground(plate));
        }

        return row;
    }

    private static SceneObject SirenRow(SceneObject screen, Car_Customization custom)
    {
        SceneObject row = Row(screen, "Siren Row", 1100);
        UiImage playing = UiFactory.Image(row, "Sound Playing", BuiltInPictures.Sound, DriverStyle.Gold);
        playing.Rect.Place(new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(110, 20));
        playing.RaycastTarget = false;
        // The icon starts hidden and is handed to the customization to show; this component
        // carries the 3-second delay for hiding it.
        playing.Owner.AddComponent(new AutoHideAfterDelay { delay = 3f });
        playing.Owner.SetActive(false);
        custom.SoundPlayingPng = playing.Owner;
        // The title's index is passed on as the siren number, so Titles must keep the order of
        // SirenSounds.All.
        for (int i = 0; i < SirenSounds.Titles.Count; i++)
        {
            int siren = i;
            UiButton button = DriverStyle.BigButton(row, SirenSounds.Titles[i] + " Siren", SirenSounds.Titles[i], DriverStyle.Stop, new Vector2(0.5f, 0.5f), new Vector2(230, 100), new Vector2(((i - 1) * 250) + 60, 30), DriverPictures.Siren, 36);
            CarMenuContext.Bind(button, () => custom.ChangeSirenSound(siren));
        }

        DriverStyle.Label(row, "Note", "THE INTERCEPTOR PLAYS IT ON H", 24, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0), new Vector2(800, 36), new Vector2(60, 22));
        return row;
    }

    /// <summary>
    /// Makes a picture button with its caption hung below the bottom edge, which is why callers
    /// raise the buttons by 30.
    /// </summary>
    private static UiButton Choice(SceneObject row, string title, Picture picture, Vector2 size, Vector2 at)
    {
        UiButton button = DriverStyle.Clicks(UiFactory.Button(row, title + " Choice", string.Empty, null, Color.White, picture));
        button.Rect.Place(new Vector2(0.5f, 0.5f), size, at);
        DriverStyle.Label(button.Owner, "Caption", title, 22, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0), new Vector2(size.X + 40, 30), new Vector2(0, -26));
        return button;
    }

    /// <summary>
    /// The last case also catches any index beyond the siren tab.
    /// </summary>
    private static Picture TabIcon(int tab) => tab switch
    {
        0 => DriverPictures.Paint,
        1 => DriverPictures.Wheel,
        2 => DriverPictures.Plate,
        _ => DriverPictures.Siren,
    };
}
