using System.Numerics;
using Content.Kit;
using Content.Scenes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Game.Characters;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Tests.Kit;

/// <summary>The firing range loaded headless with scripted input, a mission stand-in and helpers that aim like a player would: by moving the mouse.</summary>
internal sealed class RangeRun
{
    public const double Step = 1.0 / 60.0;

    public RangeRun()
    {
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines), randomSeed: 7);
        Script = new ScriptedInputSource();
        World.AddSystem(new InputState(World, Script));
        World.Scenes.Profile = ShooterProfile.Create();
        World.Scenes.Load(FiringRangeScene.Name);
        World.Step(Step);
        Mission = World.CreateObject("Mission Stand-in").AddComponent(new MissionReportsDouble());
        Camera = World.FindComponent<CameraControl>()!;
        Look = Camera.MouseLookComponent ?? World.FindComponent<MouseLook>()!;
        Player = World.FindWithTag("Player")!;
        Frames(2);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public ScriptedInputSource Script { get; }

    public MissionReportsDouble Mission { get; }

    public CameraControl Camera { get; }

    public MouseLook Look { get; }

    public SceneObject Player { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(Step);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Step));

    /// <summary>Turns the view onto a world point by moving the mouse, a few frames at a time so recoil and smoothing settle.</summary>
    public void AimAt(Vector3 point)
    {
        for (int pass = 0; pass < 6; pass++)
        {
            Vector3 eye = Camera.Transform.Position;
            Vector3 to = point - eye;
            float yaw = MathF.Atan2(to.X, to.Z) * Rotations.RadToDeg;
            float pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Rotations.RadToDeg;
            float currentPitch = Look.pitch + Look.recoil.Y;
            float dYaw = Rotations.DeltaAngle(Look.yaw + Look.recoil.X, yaw);
            float dPitch = pitch - currentPitch;
            if (MathF.Abs(dYaw) < 0.05f && MathF.Abs(dPitch) < 0.05f)
            {
                return;
            }

            // One look unit is ten pixels of mouse travel; mouse-down is negative look.
            float perPixel = Look.sensitivity * 0.1f;
            Script.MovePointerBy(new Vector2(dYaw / perPixel, -dPitch / perPixel));
            Frames(1);
            Frames(8);
        }
    }

    /// <summary>Shoots at a point until the target dies or the shots run out; returns the shots taken.</summary>
    public int ShootUntilDead(CharacterDamage target, Vector3 point, int maxShots = 20)
    {
        int shots = 0;
        while (!target.dead && shots < maxShots)
        {
            AimAt(point);
            Script.Press(MouseButton.Left);
            Frames(1);
            Script.Release(MouseButton.Left);
            Frames(20);
            shots++;
        }

        return shots;
    }
}
