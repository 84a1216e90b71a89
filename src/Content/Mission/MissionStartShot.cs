using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Ui;
using Game.Platform.Player;

namespace Content.Mission;

/// <summary>
/// The mission's opening shot, on the start camera: while that camera shows, it flies in from high behind the start
/// to a view over the player's shoulder, and pulls in along its line to the player wherever a wall, roof or trunk
/// stands on that line, so the player is always in sight. The play screens stay hidden until the start camera goes
/// (the instruction is confirmed and the player has control); the player's body shows for the shot.
/// </summary>
public sealed class MissionStartShot : Component
{
    /// <summary>The player (the centre of its capsule) and its body model.</summary>
    public Transform? player;

    /// <inheritdoc cref="player"/>
    public CharacterModel? body;

    /// <summary>Objects whose shapes never block the shot (the player's own view models and arrows).</summary>
    public List<Transform> unblocking = new();

    /// <summary>The play screens hidden during the shot.</summary>
    public List<Canvas> hud = new();

    /// <summary>Seconds of scaled time from the first to the last point of the flight.</summary>
    public float flightSeconds = 3f;

    /// <summary>Where the flight starts and ends, from the player's eye in the player's frame (x right, y up, z forward).</summary>
    public Vector3 fromOffset = new(0f, 8f, -9f);

    /// <inheritdoc cref="fromOffset"/>
    public Vector3 toOffset = new(0.8f, 0.45f, -2.6f);

    /// <summary>Height of the eye over the centre of the player's capsule.</summary>
    public float eyeHeight = 0.72f;

    /// <summary>Radius kept free around the line to the player, and the layers that block it.</summary>
    public float clearance = 0.3f;

    /// <inheritdoc cref="clearance"/>
    public LayerMask clipMask = KitLayers.CameraClip;

    /// <summary>Closer than this the camera would sit in the player's head, so the body is not shown.</summary>
    public float closestBodyView = 1f;

    // How far off the middle of the frame the player may be (degrees; the camera sees 27.5 up and down), until the
    // flight is this far along; from there the gaze is let go, gently, to end over the shoulder.
    private const float MaxOffMiddle = 16f;
    private const float FreeGazeFrom = 0.6f;

    // Where a flight from high up would start behind a wall, it starts as high but from nearer overhead.
    private static readonly float[] Steepening = [1f, 0.6f, 0.3f, 0.1f];

    private readonly SightLineShapes _shapes = new();
    private float _elapsed;
    private Vector3 _from;

    /// <summary>How far the flight has come, 0 to 1.</summary>
    public float Progress => flightSeconds > 0f ? Math.Clamp(_elapsed / flightSeconds, 0f, 1f) : 1f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _elapsed = 0f;
        _from = fromOffset;
        ShowHud(false);
        Place();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Owner.Scene is { IsUnloading: true })
        {
            return;
        }

        ShowHud(true);
        if (body != null && !body.IsDestroyed)
        {
            body.seenFromOutside = false;
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        _elapsed += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (player == null || player.Owner.IsDestroyed)
        {
            return;
        }

        Vector3 eye = player.Position + new Vector3(0f, eyeHeight, 0f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, player.Rotation);
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
        if (_elapsed <= 0f)
        {
            // The drawn trims and roofs near the flight are gathered once; the camera tests only those after.
            if (!unblocking.Contains(player))
            {
                unblocking.Add(player);
            }

            _shapes.Gather(World, eye, fromOffset.Length() + 1f, unblocking);
            _from = ClearestStart(eye, right, forward);
        }

        float ease = SmoothStep(Progress);
        Vector3 offset = Vector3.Lerp(_from, toOffset, ease);
        Vector3 at = ClearOfObstacles(eye, InFrame(eye, right, forward, offset));

        // From the player, whole in the middle of the frame from high up with the way ahead above, to where the
        // player will look. The gaze lifts late and never leaves the player far off the middle until the camera is
        // down behind the shoulder, so a steep start (the camera came down from overhead) keeps the player in sight.
        Vector3 lookFrom = player.Position + (forward * 1f);
        Vector3 lookTo = eye + (forward * 30f);
        Vector3 gaze = Vector3.Normalize(Vector3.Lerp(lookFrom, lookTo, ease * ease * ease) - at);
        float letGo = SmoothStep(Math.Clamp((ease - FreeGazeFrom) / (1f - FreeGazeFrom), 0f, 1f));
        Vector3 held = Toward(player.Position - at, gaze, MaxOffMiddle);
        Transform.Position = at;
        Transform.LookAt(at + Vector3.Lerp(held, gaze, letGo));

        if (body != null && !body.IsDestroyed)
        {
            body.seenFromOutside = Vector3.Distance(at, eye) >= closestBodyView;
        }
    }

    /// <summary><paramref name="gaze"/>, turned towards <paramref name="target"/> until it is at most <paramref name="degrees"/> off it.</summary>
    private static Vector3 Toward(Vector3 target, Vector3 gaze, float degrees)
    {
        if (target.LengthSquared() < 1e-8f || gaze.LengthSquared() < 1e-8f)
        {
            return gaze;
        }

        Vector3 t = Vector3.Normalize(target);
        Vector3 g = Vector3.Normalize(gaze);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(t, g), -1f, 1f));
        float limit = degrees * MathF.PI / 180f;
        Vector3 axis = Vector3.Cross(t, g);
        if (angle <= limit || axis.LengthSquared() < 1e-10f)
        {
            return g;
        }

        return Vector3.Transform(t, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), limit));
    }

    private Vector3 ClearestStart(Vector3 eye, Vector3 right, Vector3 forward)
    {
        Vector3 best = fromOffset;
        float bestShare = -1f;
        float length = fromOffset.Length();
        foreach (float k in Steepening)
        {
            Vector3 horizontal = new Vector3(fromOffset.X, 0f, fromOffset.Z) * k;
            float rise = MathF.Sqrt(MathF.Max(0f, (length * length) - horizontal.LengthSquared()));
            Vector3 candidate = horizontal + new Vector3(0f, rise, 0f);
            Vector3 wanted = InFrame(eye, right, forward, candidate);
            float share = length > 0f ? Vector3.Distance(ClearOfObstacles(eye, wanted), eye) / length : 1f;
            if (share >= 0.95f)
            {
                return candidate;
            }

            if (share > bestShare)
            {
                bestShare = share;
                best = candidate;
            }
        }

        return best;
    }

    private static Vector3 InFrame(Vector3 eye, Vector3 right, Vector3 forward, Vector3 offset)
        => eye + (right * offset.X) + (Vector3.UnitY * offset.Y) + (forward * offset.Z);

    private Vector3 ClearOfObstacles(Vector3 eye, Vector3 wanted)
    {
        Vector3 line = wanted - eye;
        float length = line.Length();
        if (length < 1e-4f || WorldOrNull == null)
        {
            return wanted;
        }

        Vector3 direction = line / length;
        float clear = _shapes.FirstHit(eye, wanted, clearance);
        if (World.Physics().SphereCast(eye, clearance, direction, out RayHit hit, length, clipMask, QueryTriggers.Ignore))
        {
            clear = MathF.Min(clear, hit.Distance);
        }

        return clear >= length ? wanted : eye + (direction * MathF.Max(0f, clear - 0.05f));
    }

    private void ShowHud(bool shown)
    {
        for (int i = 0; i < hud.Count; i++)
        {
            if (!hud[i].IsDestroyed)
            {
                hud[i].Enabled = shown;
            }
        }
    }

    private static float SmoothStep(float t) => t * t * (3f - (2f * t));
}
