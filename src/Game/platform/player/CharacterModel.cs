using System.Numerics;
using Engine.Core;
using Game.Platform.Weapons;

namespace Game.Platform.Player;

/// <summary>
/// The player's body as seen in third person: shown while the camera is behind the player, hidden in first person.
/// It swings its arms and legs with the stride, bends for crouch and lies down for prone, and hides the first-person
/// guns while it shows. The camera tells it when each switch back to first person happened.
/// </summary>
public sealed class CharacterModel : Component
{
    /// <summary>The body's root object (switched on and off) and its limbs (turned at the hips and shoulders).</summary>
    public SceneObject? body;

    /// <inheritdoc cref="body"/>
    public Transform? torso;

    /// <inheritdoc cref="body"/>
    public Transform? leftArm;

    /// <inheritdoc cref="body"/>
    public Transform? rightArm;

    /// <inheritdoc cref="body"/>
    public Transform? leftLeg;

    /// <inheritdoc cref="body"/>
    public Transform? rightLeg;

    /// <summary>The companions this follows.</summary>
    public MouseLook? mouseLook;

    /// <inheritdoc cref="mouseLook"/>
    public PlayerMovement? movement;

    /// <inheritdoc cref="mouseLook"/>
    public WeaponSet? weaponSet;

    /// <summary>Time of the last switch back to first person.</summary>
    public float switchTime = -10f;

    /// <summary>Seconds the first-person guns stay down after a switch back, while the view settles.</summary>
    public float gunRaiseDelay = 0.15f;

    /// <summary>Swing of the limbs in degrees at a walk.</summary>
    public float swing = 32f;

    /// <summary>True while another camera looks at the player (a mission's opening shot): the body shows in first person too.</summary>
    public bool seenFromOutside;

    private float _phase;
    private float _crouchBlend;
    private float _proneBlend;

    /// <summary>True while the body shows.</summary>
    public bool Showing => body != null && body.IsActiveSelf;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        float now = (float)Time.ScaledTime;
        bool third = (mouseLook != null && mouseLook.thirdPerson) || seenFromOutside;
        if (body != null && body.IsActiveSelf != third)
        {
            body.SetActive(third);
        }

        weaponSet?.hideViewModels = third || now - switchTime < gunRaiseDelay;
        if (!third || movement == null || Time.IsFrozen)
        {
            return;
        }

        float dt = Time.DeltaTime;
        _phase += movement.groundSpeed * 1.45f * dt;
        float stride = movement.moving ? MathF.Sin(_phase) * swing * Math.Clamp(movement.groundSpeed / 4f, 0f, 1.6f) : 0f;
        _crouchBlend = Damping.MoveTowards(_crouchBlend, movement.crouched ? 1f : 0f, dt * 5f);
        _proneBlend = Damping.MoveTowards(_proneBlend, movement.prone ? 1f : 0f, dt * 4f);
        leftLeg?.LocalRotation = Rotations.FromEuler(stride - (_crouchBlend * 70f), 0f, 0f);
        rightLeg?.LocalRotation = Rotations.FromEuler(-stride - (_crouchBlend * 70f), 0f, 0f);

        // Arms hold the gun forward; only the left one swings a little with the stride.
        leftArm?.LocalRotation = Rotations.FromEuler(-70f + (stride * 0.2f), 12f, 0f);
        rightArm?.LocalRotation = Rotations.FromEuler(-80f, -8f, 0f);
        torso?.LocalRotation = Rotations.FromEuler((_crouchBlend * 25f) + (_proneBlend * 90f), 0f, -movement.leanAmount * 4f);
        if (body != null)
        {
            body.Transform.LocalPosition = new Vector3(movement.leanPosition * 0.3f, -(_crouchBlend * 0.35f) - (_proneBlend * 0.6f), 0f);
        }
    }
}
