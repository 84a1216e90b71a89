using Engine.Core;
using Engine.Rendering;
using Game.Characters;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Kit;

/// <summary>The parts of a built player that a scene wires to the rest of itself (HUD, mission, tests).</summary>
public sealed record PlayerRig(
    SceneObject Player,
    SceneObject Pivot,
    SceneObject Camera,
    CameraControl CameraControl,
    CameraView View,
    PlayerController Controller,
    PlayerMovement Movement,
    PlayerInput Input,
    MouseLook Look,
    WeaponSet Weapons,
    PlayerMove Mover,
    WeaponSelector Gear);
