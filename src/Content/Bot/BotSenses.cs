using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Mission;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Bot;

/// <summary>
/// What the bot knows of the scene, with full knowledge: the player's parts, the live enemies and security cameras,
/// the watch volumes, the pick-up task, the active checkpoint and the countdown. The lists are rebuilt a few times a
/// second from the world's typed component index; per-frame work reads what was gathered.
/// </summary>
public sealed class BotSenses
{
    private readonly List<CharacterDamage> _characters = new();
    private readonly List<Player_In_Camera_View> _cameraViews = new();
    private readonly List<GetCheckPointPosition> _checkpoints = new();
    private readonly List<Collider> _scratch = new();
    private readonly Dictionary<Component, BotTarget?> _known = new(ReferenceEqualityComparer.Instance);

    /// <summary>The player's controller (hit points, death).</summary>
    public PlayerController? Controller { get; private set; }

    /// <summary>The player's movement (stance, speed, capsule).</summary>
    public PlayerMovement? Movement { get; private set; }

    /// <summary>The player's guns.</summary>
    public WeaponSet? Weapons { get; private set; }

    /// <summary>The player's look (yaw, pitch, recoil, sensitivity).</summary>
    public MouseLook? Look { get; private set; }

    /// <summary>The transform shots leave from.</summary>
    public Transform? View { get; private set; }

    /// <summary>The player's root object.</summary>
    public SceneObject? Player => Controller?.Owner;

    /// <summary>True once the player's parts are known and alive.</summary>
    public bool HasPlayer => Controller is { IsDestroyed: false } && Look != null && View != null && Weapons != null;

    /// <summary>Live characters not on the player's side.</summary>
    public List<BotTarget> Enemies { get; } = new();

    /// <summary>Live security cameras that can be shot.</summary>
    public List<BotTarget> Cameras { get; } = new();

    /// <summary>The live cameras' watch volumes.</summary>
    public WatchVolumes Volumes { get; } = new();

    /// <summary>The pick-up task's trigger, when one is in play.</summary>
    public Collider? TaskTrigger { get; private set; }

    /// <summary>The checkpoint to reach next, when a chain is in play.</summary>
    public GetCheckPointPosition? Checkpoint { get; private set; }

    /// <summary>The running countdown, when the level has one.</summary>
    public CountDownTimer? Countdown { get; private set; }

    /// <summary>The player's feet (the capsule's bottom).</summary>
    public Vector3 Feet
    {
        get
        {
            Transform body = Controller!.Transform;
            float half = (Movement?.capsuleHeight ?? 1.8f) * 0.5f;
            return body.Position - new Vector3(0f, half, 0f);
        }
    }

    /// <summary>Looks for the player's parts; true when found.</summary>
    public bool FindPlayer(World world)
    {
        PlayerController? controller = world.FindComponent<PlayerController>();
        WeaponSet? weapons = controller?.weaponSet ?? controller?.weaponObj?.GetComponent<WeaponSet>();
        if (controller == null || weapons == null)
        {
            return false;
        }

        Controller = controller;
        Weapons = weapons;
        Movement = controller.movement;
        Look = weapons.mouseLook;
        View = weapons.view;
        return HasPlayer;
    }

    /// <summary>Gathers the targets, volumes, task, checkpoint and countdown afresh.</summary>
    public void Refresh(World world, Level_Manager mission)
    {
        RefreshEnemies(world);
        RefreshCameras(world);
        Volumes.Refresh(world);

        CompleteTask? task = world.FindComponent<CompleteTask>();
        TaskTrigger = null;
        if (task != null)
        {
            _scratch.Clear();
            task.Owner.GetComponents(_scratch);
            for (int i = 0; i < _scratch.Count && TaskTrigger == null; i++)
            {
                if (_scratch[i].IsTrigger && _scratch[i].IsActiveAndEnabled)
                {
                    TaskTrigger = _scratch[i];
                }
            }
        }

        Checkpoint = NearestCheckpoint(world);
        SceneObject? taskTime = mission.TaskTime;
        Countdown = taskTime != null && taskTime.IsActiveInHierarchy ? taskTime.GetComponent<CountDownTimer>() : null;
    }

    /// <summary>Drops targets that died since the last refresh, and volumes of cameras that are gone.</summary>
    public void Prune()
    {
        Enemies.RemoveAll(static t => !t.IsAlive);
        Cameras.RemoveAll(static t => !t.IsAlive);
        Volumes.Prune();
    }

    private void RefreshEnemies(World world)
    {
        _characters.Clear();
        world.FindComponents(_characters);
        Enemies.Clear();
        for (int i = 0; i < _characters.Count; i++)
        {
            CharacterDamage character = _characters[i];
            if (!_known.TryGetValue(character, out BotTarget? target))
            {
                target = BotTarget.ForCharacter(character, _scratch);
                _known[character] = target;
            }

            if (target is { IsAlive: true, IsAlly: false })
            {
                Enemies.Add(target);
            }
        }
    }

    private void RefreshCameras(World world)
    {
        _cameraViews.Clear();
        world.FindComponents(_cameraViews);
        Cameras.Clear();
        for (int i = 0; i < _cameraViews.Count; i++)
        {
            Player_In_Camera_View view = _cameraViews[i];
            if (!_known.TryGetValue(view, out BotTarget? target))
            {
                target = BotTarget.ForCamera(view, _scratch);
                _known[view] = target;
            }

            if (target is { IsAlive: true })
            {
                Cameras.Add(target);
            }
        }
    }

    private GetCheckPointPosition? NearestCheckpoint(World world)
    {
        _checkpoints.Clear();
        world.FindComponents(_checkpoints);
        if (_checkpoints.Count == 0 || Controller == null)
        {
            return null;
        }

        Vector3 here = Controller.Transform.Position;
        GetCheckPointPosition? best = null;
        float nearest = float.MaxValue;
        for (int i = 0; i < _checkpoints.Count; i++)
        {
            float d = Vector3.DistanceSquared(here, _checkpoints[i].Transform.Position);
            if (d < nearest)
            {
                nearest = d;
                best = _checkpoints[i];
            }
        }

        return best;
    }
}
