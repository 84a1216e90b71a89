using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Characters;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.Tests.Fixtures;

namespace Game.Tests.Characters;

/// <summary>
/// The camera's companions wired as a scene would: the player (input, controller, movement switched off so a test can
/// set stance and falling by hand, aim-and-bob, player-move), the pivot with the mouse look and camera animation, the
/// camera with the camera control, and the weapon object with a weapon set of one gun. Input comes from a script.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig(Vector2 offset = default)
    {
        Script = new ScriptedInputSource();
        Fx = new GameFixture();
        Fx.World.AddSystem(new InputState(Fx.World, Script));

        Player = new SceneObject("Player") { Tag = "Player", Layer = KitLayers.Player };
        Player.Transform.Position = new Vector3(0f, 0.9f, 0f);
        Input = Player.AddComponent(new PlayerInput());
        Controller = Player.AddComponent(new PlayerController { input = Input });
        Movement = Player.AddComponent(new PlayerMovement { input = Input, controller = Controller });
        Bob = Player.AddComponent(new AimAndBob { input = Input, movement = Movement, controller = Controller });
        Mover = Player.AddComponent(new PlayerMove());

        Pivot = new SceneObject("Camera Pivot");
        Look = Pivot.AddComponent(new MouseLook { input = Input, playerBody = Player.Transform });
        Pivot.AddComponent(new CameraAnimation { movement = Movement });
        Camera = new SceneObject("Main Camera", Pivot);
        Controller.cameraView = Camera.AddComponent(new Engine.Rendering.CameraView());
        WeaponObject = new SceneObject("Weapon Object", Camera);
        Sway = WeaponObject.AddComponent(new GunSway { input = Input });
        Gun = new Weapon { readyTime = 0.2f };
        new SceneObject("Gun", WeaponObject).AddComponent(Gun);
        Weapons = new WeaponSet { playerObj = Player, view = Camera.Transform, input = Input, controller = Controller, movement = Movement, mouseLook = Look };
        Weapons.weapons.Add(Gun);
        WeaponObject.AddComponent(Weapons);
        Controller.weaponObj = WeaponObject;
        Controller.weaponSet = Weapons;
        Control = Camera.AddComponent(new CameraControl { playerObj = Player, offset = offset, clipMask = KitLayers.CameraClip });
        Mover.cameraControl = Control;

        Fx.World.Add(Player);
        Fx.World.Add(Pivot);
        Movement.Enabled = false;
        Fx.Frames(2);
    }

    public GameFixture Fx { get; }

    public ScriptedInputSource Script { get; }

    public SceneObject Player { get; }

    public SceneObject Pivot { get; }

    public SceneObject Camera { get; }

    public SceneObject WeaponObject { get; }

    public PlayerInput Input { get; }

    public PlayerController Controller { get; }

    public PlayerMovement Movement { get; }

    public AimAndBob Bob { get; }

    public PlayerMove Mover { get; }

    public MouseLook Look { get; }

    public GunSway Sway { get; }

    public Weapon Gun { get; }

    public WeaponSet Weapons { get; }

    public CameraControl Control { get; }

    public float Now => (float)Fx.World.Time.ScaledTime;

    /// <summary>The camera's current distance factor along the orbit direction.</summary>
    public float OrbitDistance => Control.currentDistance + Control.smoothedDistance;

    public void Frames(int count) => Fx.Frames(count);

    public void Seconds(double seconds) => Fx.Seconds(seconds);

    /// <summary>Presses the camera toggle, holds it for the given frames, and lets go.</summary>
    public void HoldToggle(int frames)
    {
        Script.Press(Key.V);
        Fx.Frames(frames);
        Script.Release(Key.V);
        Fx.Frames(1);
    }

    /// <summary>Switches to third person with a tap and lets the orbit ease out.</summary>
    public void EnterThirdPerson(double settleSeconds = 3)
    {
        HoldToggle(3);
        Fx.Seconds(settleSeconds);
    }

    /// <summary>A solid wall square to the orbit line, its near face <paramref name="distance"/> metres behind the orbit centre.</summary>
    public SceneObject WallBehind(float distance, string tag = "Untagged")
    {
        Vector3 back = Vector3.Normalize(Control.direction);
        var wall = new SceneObject("Wall") { Tag = tag };
        wall.Transform.Position = Control.targetPos2 + (back * (distance + 0.5f));
        wall.Transform.Rotation = Rotations.LookRotation(back);
        wall.AddComponent(new BoxCollider { Size = new Vector3(20f, 20f, 1f) });
        Fx.World.Add(wall);
        return wall;
    }

    public void Dispose() => Fx.Dispose();
}
