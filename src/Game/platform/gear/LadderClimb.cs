using System.Numerics;
using Game.Platform.Player;

namespace Game.Platform.Gear;

/// <summary>
/// The climbing behind a ladder volume's climbing flag. The rungs are taken only facing the ladder: from the ground by
/// walking into them, in the air (stepping backwards off a roof onto the ladder, a jump at it) at once; walking or
/// falling past a ladder never catches the player. On the rungs forward and back climb up and down the ladder line
/// with no gravity, whichever way the player looks; back at the foot walks off, jump lets go (and keeps clear of the
/// rungs for a moment), and climbing out of the top of the volume ends in a small hop onto the landing.
/// </summary>
public sealed class LadderClimb
{
    /// <summary>Climbing speed along the ladder in m/s.</summary>
    public float climbSpeed = 2.6f;

    /// <summary>How hard the player is drawn to the ladder line (per second of distance).</summary>
    public float holdStrength = 8f;

    /// <summary>Seconds after letting go during which the ladder does not take the player back.</summary>
    public float regrabDelay = 0.6f;

    /// <summary>Least cosine between the player's facing and the ladder's for walking onto the rungs from the ground.</summary>
    public float facingCosine = 0.5f;

    /// <summary>The hop off the top: speed towards the rungs and upwards, in m/s.</summary>
    public float hopForward = 2.5f;

    /// <inheritdoc cref="hopForward"/>
    public float hopUp = 3.5f;

    private float _letGoUntil = float.NegativeInfinity;
    private bool _wasClimbing;
    private bool _goingUp;
    private Vector3 _lastForward;

    /// <summary>True when a player facing <paramref name="facing"/> faces rungs facing <paramref name="ladderForward"/> closely enough to take them.</summary>
    public bool Faces(Vector3 facing, Vector3 ladderForward)
    {
        var a = new Vector2(facing.X, facing.Z);
        var b = new Vector2(ladderForward.X, ladderForward.Z);
        if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f)
        {
            return false;
        }

        return Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)) >= facingCosine;
    }

    /// <summary>Decides whether the player is on the rungs this frame.</summary>
    public bool OnRungs(PlayerController controller, bool grounded, Vector3 facing, float moveY, float now)
    {
        ArgumentNullException.ThrowIfNull(controller);
        bool pushing = moveY > 0.1f;
        bool on = controller.climbladder && now >= _letGoUntil && (_wasClimbing
            ? !grounded || pushing
            : Faces(facing, controller.ladderforward) && (!grounded || pushing));
        if (on)
        {
            _lastForward = controller.ladderforward;
        }

        return on;
    }

    /// <summary>The velocity on the rungs: along the ladder, drawn to its line; a jump lets go with a push away from it.</summary>
    public Vector3 RungVelocity(PlayerController controller, Vector3 position, float moveY, bool jump, float now)
    {
        ArgumentNullException.ThrowIfNull(controller);
        _wasClimbing = true;
        if (jump)
        {
            controller.climbladder = false;
            _letGoUntil = now + regrabDelay;
            _goingUp = false;
            return (-controller.ladderforward * 3f) + (Vector3.UnitY * 2f);
        }

        _goingUp = moveY > 0.1f;
        Vector3 along = controller.climbdirection * (moveY * climbSpeed);
        Vector3 hold = new Vector3(controller.ladderposition.X - position.X, 0f, controller.ladderposition.Z - position.Z) * holdStrength;
        return along + hold;
    }

    /// <summary>
    /// Called on every frame off the rungs: true once, right after the player climbed out of the top of a ladder, with
    /// the hop that carries them onto the landing.
    /// </summary>
    public bool TryDismount(out Vector3 hop)
    {
        bool leftUpwards = _wasClimbing && _goingUp;
        _wasClimbing = false;
        _goingUp = false;
        var flat = new Vector3(_lastForward.X, 0f, _lastForward.Z);
        if (!leftUpwards || flat.LengthSquared() < 1e-6f)
        {
            hop = Vector3.Zero;
            return false;
        }

        hop = (Vector3.Normalize(flat) * hopForward) + (Vector3.UnitY * hopUp);
        return true;
    }
}
