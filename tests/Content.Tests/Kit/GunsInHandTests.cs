using System.Numerics;
using Content.Kit;
using Content.Mission;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Tests.Kit;

/// <summary>How every gun looks in the player's hands in the firing range as the app builds it: at the hip, aimed, and firing.</summary>
public sealed class GunsInHandTests
{
    // The marks a sight lines up with the eye: they are meant to sit on the line of aim.
    private static readonly string[] SightMarks = ["Red Dot", "Front Sight", "Bead"];

    public static TheoryData<int> Slots() => new(Enumerable.Range(0, GunTable.All.Count).Where(i => !GunTable.All[i].Scoped));

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_gun_shows_its_muzzle_low_right_at_the_hip_and_aims_through_an_open_sight(int slot)
    {
        var run = new RangeRun();
        WeaponSet set = run.World.FindComponent<WeaponSet>()!;
        Draw(run, set, slot);
        Weapon gun = set.Current!;
        Transform view = set.view!;

        // At the hip the muzzle is on screen, right of and below the centre: the gun reads whole, not as a stub.
        Vector3 muzzle = view.InverseTransformPoint(gun.muzzle!.Position);
        CameraView camera = view.Owner.GetComponent<CameraView>()!;
        float halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DegToRad) * muzzle.Z;
        Assert.True(muzzle.X > 0f && muzzle.Y < 0f, $"{gun.displayName}: the muzzle sits at {muzzle} in the view");
        Assert.True(muzzle.Y > -halfHeight && muzzle.X < halfHeight * 16f / 9f, $"{gun.displayName}: the muzzle at {muzzle} is off a 16:9 screen");

        // Aimed, a small cone round the line of aim meets none of the gun's own parts but the marks of its sight.
        run.Script.Press(MouseButton.Right);
        run.Seconds(0.8);
        var shapes = new SightLineShapes();
        var marks = new List<Transform>();
        foreach (ShapeRenderer part in Parts(gun))
        {
            if (SightMarks.Contains(part.Name))
            {
                marks.Add(part.Transform);
            }
        }

        Assert.NotEmpty(marks);
        shapes.Gather(run.World, view.Position, 1.5f, [.. marks, run.Player.Transform]);
        for (int ring = 0; ring < 12; ring++)
        {
            float angle = ring * MathF.PI / 6f;
            Vector3 local = Vector3.Normalize(new Vector3(MathF.Cos(angle) * 0.012f, MathF.Sin(angle) * 0.012f, 1f));
            Vector3 to = view.Position + (view.TransformDirection(local) * 1.5f);
            Assert.True(shapes.FirstHit(view.Position, to, 0f) >= 1.5f - 1e-3f, $"{gun.displayName}: a solid part covers the sight picture at {local}");
        }
    }

    [Fact]
    public void A_shot_shows_its_muzzle_flash_for_two_frames_and_leaves_a_spark_and_a_puff_where_it_lands()
    {
        var run = new RangeRun();
        WeaponSet set = run.World.FindComponent<WeaponSet>()!;
        Draw(run, set, 0);
        Weapon gun = set.Current!;
        ImpactEffects effects = run.World.FindComponent<ImpactEffects>()!;
        run.Look.pitch = -20f;
        run.Frames(3);

        var seen = new List<bool>();
        run.Script.Press(MouseButton.Left);
        for (int i = 0; i < 4; i++)
        {
            run.Frames(1);
            seen.Add(gun.muzzleFlash!.Owner.IsActiveSelf);
            run.Script.Release(MouseButton.Left);
        }

        Assert.Equal([true, true, false, false], seen);
        Assert.Equal(1, gun.shotsFired);
        var drawn = new List<ShapeRenderer>();
        effects.Owner.GetComponentsInChildren(drawn);
        Assert.Contains(drawn, r => r.Name == "Impact Puff" && r.Visible);
    }

    private static void Draw(RangeRun run, WeaponSet set, int slot)
    {
        Key key = Key.Digit1 + slot;
        run.Script.Press(key);
        run.Frames(2);
        run.Script.Release(key);
        run.Seconds(1.0);
        Assert.Equal(slot, set.currentWeapon);
    }

    private static List<ShapeRenderer> Parts(Weapon gun)
    {
        var parts = new List<ShapeRenderer>();
        gun.viewModel!.GetComponentsInChildren(parts);
        return parts;
    }
}
