using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Game.Characters;

/// <summary>
/// The brain of one non-player character: it decides where the character goes, whom it fights and when it shoots,
/// and drives the character's navigation agent, animation state machine, attack component and voice. Health,
/// retaliation and death belong to the character's damage receiver, which reaches the agent through
/// <see cref="INpcAgent"/>. Public fields are the designer's settings (initialisers are the defaults) and the state
/// the agent and its kit companions share; the operations live in the other parts of this class.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "The game's own names: the operation StandWatch() beside the setting standWatch.")]
public sealed partial class AI : Component, INpcAgent
{
    /// <summary>What the sight ray sees: level geometry, props, the player's capsule, characters and the lean collider.</summary>
    public const int SightLayers = (1 << KitLayers.Level) | (1 << KitLayers.Props) | (1 << KitLayers.Player)
        | (1 << KitLayers.Characters) | (1 << KitLayers.Lean);

    // References, set at run time unless noted.
    /// <summary>Set by the NPC spawner for agents it creates: enabling such an agent starts no spawn routine, and its patrol sets <see cref="walkOnPatrol"/> at each waypoint.</summary>
    public bool spawned;

    /// <summary>The player object, copied from the main camera's <see cref="CameraControl.playerObj"/> at start and on enable.</summary>
    public SceneObject? playerObj;

    /// <summary>The player object's transform, set on enable.</summary>
    public Transform? playerTransform;

    /// <summary>The scene object named "NPC Manager", found by name at start.</summary>
    public SceneObject? NPCMgrObj;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public SceneObject? weaponObj;

    /// <summary>The player's movement component: capsule, lean object and collider, lean amount, sprint flag, last object drop.</summary>
    public PlayerMovement? playerMovement;

    /// <summary>The NPC attack component on this character.</summary>
    public NPCAttack? attackComponent;

    /// <summary>The player's weapon set, found among the children of the camera's weapon object.</summary>
    public WeaponSet? weaponSet;

    /// <summary>The player's current weapon, refreshed by the hearing test.</summary>
    public Weapon? heldWeapon;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public CharacterDamage? targetDamageReceiver;

    /// <summary>This character's damage receiver.</summary>
    public CharacterDamage? damageReceiver;

    /// <summary>The NPC spawner that created the agent, when one did.</summary>
    public NPCSpawner? spawnerComponent;

    /// <summary>The NPC registry found on "NPC Manager".</summary>
    public NPCRegistry? registryComponent;

    /// <summary>The agent of the current target when the target is another NPC; null when the target is the player.</summary>
    public AI? TargetAIComponent;

    /// <summary>The engine navigation agent on this character.</summary>
    public NavigationAgent? agent;

    /// <summary>Every collider in the character's hierarchy.</summary>
    public Collider[]? colliders;

    /// <summary>True once collisions between <see cref="colliders"/> and the player's capsule have been switched off.</summary>
    public bool collisionState;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public Component? AnimationComponent;

    /// <summary>The state machine on <see cref="objectWithAnims"/>; the agent writes its "AnimState" and fires its "Attack" trigger.</summary>
    public StateMachineAnimator? AnimatorComponent;

    /// <summary>Setting: the animated model; the agent's own transform when left empty.</summary>
    public Transform? objectWithAnims;

    /// <summary>The agent's own transform, set on enable.</summary>
    public Transform myTransform = null!;

    // Movement.
    /// <summary>Setting: at start the character is removed when a random value in [0, 1] is greater than this.</summary>
    public float randomSpawnChance = 1f;

    /// <summary>Setting: navigation speed when running, and the navigation agent's speed at spawn.</summary>
    public float runSpeed = 6f;

    /// <summary>Setting: navigation speed when walking, and the line between the walk and run animations.</summary>
    public float walkSpeed = 1f;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float walkAnimSpeed = 1f;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float runAnimSpeed = 1f;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float animSpeed;

    /// <summary>The speed the next travel order hands to the navigation agent.</summary>
    public float speedAmt = 1f;

    /// <summary>Time a following agent last switched to running.</summary>
    public float lastRunTime;

    /// <summary>Setting: yaw in degrees of the model relative to the agent while it stands.</summary>
    public float idleYaw;

    /// <summary>Setting: yaw in degrees of the model relative to the agent while it moves.</summary>
    public float movingYaw;

    /// <summary>The model's current yaw relative to the agent.</summary>
    public float yawAmt;

    /// <summary>Setting: arrival radius for waypoints and the start position, and the distance a follower keeps.</summary>
    public float pickNextDestDist = 2.5f;

    /// <summary>World up, set on enable; eye points are built along it.</summary>
    public Vector3 upVec;

    /// <summary>The agent's home, or the destination it was ordered to.</summary>
    public Vector3 startPosition;

    /// <summary>Time the spawn routine finished; the sight test stays inert for a second after it.</summary>
    public float spawnTime;

    // Behaviour switches and patrol.
    /// <summary>Setting: the agent's faction, which decides whom it fights (see <see cref="NpcFactions"/>).</summary>
    public int factionNum = 1;

    /// <summary>Setting read by the damage receiver: when true, the player's hits never turn the agent on the player.</summary>
    public bool ignoreFriendlyFire;

    /// <summary>Set by the damage receiver when the player's hit makes the agent fight back; lets a friendly agent target the player.</summary>
    public bool playerAttacked;

    /// <summary>Time of the last hit, written by the damage receiver; for 6 s after it the agent searches six times as far.</summary>
    public float attackedTime;

    /// <summary>Setting: a hunter chases the player across the level from the moment it spawns.</summary>
    public bool huntPlayer;

    /// <summary>Setting: stop at the last waypoint instead of turning back.</summary>
    public bool patrolOnce;

    /// <summary>Setting: patrol at <see cref="walkSpeed"/> (true) or <see cref="runSpeed"/> (false).</summary>
    public bool walkOnPatrol = true;

    /// <summary>The waypoint being walked to.</summary>
    public Transform? curWayPoint;

    /// <summary>Setting: the ordered waypoints to patrol.</summary>
    public WaypointGroup? waypointGroup;

    /// <summary>Setting: 1-based index of the first waypoint.</summary>
    public int firstWaypoint = 1;

    /// <summary>Setting: stay at the start position instead of patrolling, even with a waypoint group.</summary>
    public bool standWatch;

    /// <summary>True while the agent follows the player; <see cref="CommandNPC"/> toggles it.</summary>
    public bool followPlayer;

    /// <summary>Setting: the player may command this agent.</summary>
    public bool followOnUse;

    /// <summary>Setting read by the registry's move order: an agent with it set is never sent to a point.</summary>
    public bool leadPlayer;

    /// <summary>True while the agent runs to the <see cref="startPosition"/> it was ordered to.</summary>
    public bool orderedMove;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public bool playerFollow;

    /// <summary>When true at the end of a behaviour-loop pass, the loop resumes next frame instead of after 0.3 s.</summary>
    public bool animInit;

    /// <summary>Latched true by the first <see cref="InitializeAnim"/> call.</summary>
    public bool animInitialized;

    /// <summary>Time of the last accepted command.</summary>
    public float commandedTime;

    /// <summary>Time of the last use, for the joke counter.</summary>
    public float talkedTime;

    /// <summary>True while the patrol walks the waypoint list backwards.</summary>
    public bool countBackwards;

    // Voice and footsteps.
    /// <summary>Setting: volume of the voice emitter, applied on enable.</summary>
    public float vocalVol = 0.7f;

    /// <summary>Setting: lines spoken when told to stay.</summary>
    public SoundClip? stayFx1;

    /// <inheritdoc cref="stayFx1"/>
    public SoundClip? stayFx2;

    /// <summary>Setting: lines spoken when told to follow.</summary>
    public SoundClip? followFx1;

    /// <inheritdoc cref="followFx1"/>
    public SoundClip? followFx2;

    /// <summary>Setting read by the registry's move order: the first agent it moves speaks one of these lines.</summary>
    public SoundClip? moveToFx1;

    /// <inheritdoc cref="moveToFx1"/>
    public SoundClip? moveToFx2;

    /// <summary>Setting: lines spoken after repeated use.</summary>
    public SoundClip? jokeFx;

    /// <inheritdoc cref="jokeFx"/>
    public SoundClip? jokeFx2;

    /// <summary>Setting: number of rapid uses after which a joke plays.</summary>
    public int jokeActivate = 33;

    /// <summary>Time the last joke started.</summary>
    public float jokePlaying;

    /// <summary>Rapid uses counted towards a joke.</summary>
    public int jokeCount;

    /// <summary>Setting: taunts spoken during an attack.</summary>
    public SoundClip[]? tauntSnds;

    /// <summary>Setting: a shot cuts off whatever the voice is saying.</summary>
    public bool cancelAttackTaunt;

    /// <summary>Time of the last taunt.</summary>
    public float lastTauntTime;

    /// <summary>Setting: minimum seconds between taunts.</summary>
    public float tauntDelay = 2f;

    /// <summary>Setting: probability that a due taunt plays.</summary>
    public float tauntChance = 0.5f;

    /// <summary>Setting: volume of the taunts.</summary>
    public float tauntVol = 0.7f;

    /// <summary>Setting: one of these is shouted when an attack starts.</summary>
    public SoundClip[]? alertSnds;

    /// <summary>Setting: volume of the alert shout.</summary>
    public float alertVol = 0.7f;

    /// <summary>True once the alert has been shouted for the current attack.</summary>
    public bool alertTaunt;

    /// <summary>The voice emitter, created on enable.</summary>
    public SoundSource? vocalFx;

    /// <summary>The footstep emitter, created on enable.</summary>
    public SoundSource? footstepsFx;

    /// <summary>Setting: the footstep sounds, one picked per step.</summary>
    public SoundClip[]? footSteps;

    /// <summary>Setting: volume of the footsteps.</summary>
    public float footStepVol = 0.5f;

    /// <summary>Setting: seconds between footsteps when walking.</summary>
    public float walkStepTime = 1f;

    /// <summary>Setting: seconds between footsteps when running.</summary>
    public float runStepTime = 1f;

    /// <summary>The current footstep interval; -1 while standing.</summary>
    public float stepInterval;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float stepTime;

    // Perception and combat.
    /// <summary>Setting: distance within which the agent stops and shoots.</summary>
    public float shootRange = 15f;

    /// <summary>Setting: base search and sight range; a hunter gets 2048 when it spawns.</summary>
    public float attackRange = 30f;

    /// <summary>Setting: hearing range for gunshots and for allies' fights.</summary>
    public float listenRange = 30f;

    /// <summary>Setting: lower bound of the random pause after a shot.</summary>
    public float shotDuration;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float shootAnimSpeed = 1f;

    /// <summary>The current search and sight range; <see cref="attackRange"/> on enable, recomputed by the watch and patrol loops.</summary>
    public float attackRangeAmt = 30f;

    /// <summary>Setting read by the registry: range factor for a crouching player (0.75 of it for a prone one).</summary>
    public float sneakRangeMod = 0.4f;

    /// <summary>Largest angle in degrees between the agent's facing and its target at which it shoots; not a setting.</summary>
    public readonly float shootAngle = 3f;

    /// <summary>Setting: wind-up before a shot, and part of the pause after it.</summary>
    public float delayShootTime = 0.35f;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float randShotDelay = 0.75f;

    /// <summary>Setting: height of the agent's eye point above its position.</summary>
    public float eyeHeight = 0.4f;

    /// <summary>Setting: draw the agent's debug markers.</summary>
    public bool drawDebugGizmos;

    /// <summary>Layers the sight ray can hit; enable sets it to <see cref="SightLayers"/>.</summary>
    public LayerMask searchMask;

    // Target state.
    /// <summary>The current target: the player's transform, the lean object's, or another agent's <see cref="myTransform"/>.</summary>
    public Transform? target;

    /// <summary>Result of the last sight test.</summary>
    public bool targetVisible;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float lastVisibleTime;

    /// <summary>The target's eye point from the last sight test.</summary>
    public Vector3 targetPos;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float targetRadius;

    /// <summary>Time until which the agent counts as attacking (its last shot plus 2 s); other agents read it to hear a fight.</summary>
    public float attackTime = -16f;

    /// <summary>False while a shot sequence runs.</summary>
    public bool attackFinished = true;

    /// <summary>True while a turn routine runs.</summary>
    public bool turning;

    /// <summary>Ends a running turn routine at its next step.</summary>
    public bool cancelRotate;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public bool followed;

    /// <summary>Eye-to-target-eye distance from the last sight test.</summary>
    public float targetDistance;

    /// <summary>Unit direction from the eye to the target's eye, from the last sight test.</summary>
    public Vector3 targetDirection;

    /// <summary>All hits of the last sight ray.</summary>
    public readonly List<RayHit> hits = new();

    /// <summary>True when the last sight ray was blocked, out of range, or the target was behind.</summary>
    public bool sightBlocked;

    /// <summary>True when the last sight test rejected the player as behind the agent; the damage receiver weights melee hits by it.</summary>
    public bool playerIsBehind;

    /// <summary>Height of the target's eye point above the target's position.</summary>
    public float targetEyeHeight;

    /// <summary>True when the target is the player's lean object, whose position turns and aims then use.</summary>
    public bool pursueTarget;

    /// <summary>The point the agent aims and turns at.</summary>
    public Vector3 lastVisibleTargetPosition;

    /// <summary>Time until which the agent keeps hunting a target it cannot see.</summary>
    public float timeout;

    /// <summary>True when the agent heard the player shoot.</summary>
    public bool heardPlayer;

    /// <summary>True when the agent heard its NPC target fight.</summary>
    public bool heardTarget;

    /// <summary>Set by the damage receiver when it made the agent fight back; cleared when the target is gone or no longer valid.</summary>
    public bool damaged;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public bool damagedState;

    /// <summary>One of the agent's named fields; nothing in the game reads it.</summary>
    public float lastDamageTime;

    /// <summary>Copy of the sight-ray hit that reached the target.</summary>
    public RayHit attackHit;

    // Kept by the NPC registry: when this agent registered, and where its spatial index holds it.
    internal long registryOrder = -1;
    internal long registryCell;
    internal int registryCellSlot = -1;

    private int _animStateId = -1;
    private int _attackTriggerId = -1;

    /// <summary>The scaled game clock, as the agent's timers count it.</summary>
    private float Now => (float)Time.ScaledTime;

    /// <summary>The agent's eye point: its position raised by <see cref="eyeHeight"/> along world up.</summary>
    public Vector3 EyePoint => myTransform.Position + (upVec * eyeHeight);

    /// <summary>The lean stand-in's transform, when the player has one.</summary>
    public Transform? LeanTransform => playerMovement?.leanObject?.Transform;

    int INpcAgent.factionNum => factionNum;

    bool INpcAgent.damaged => damaged;

    bool INpcAgent.huntPlayer => huntPlayer;

    bool INpcAgent.ignoreFriendlyFire => ignoreFriendlyFire;

    float INpcAgent.eyeHeight => eyeHeight;

    Transform INpcAgent.myTransform => Transform;

    /// <inheritdoc />
    public bool IsAgentActive => IsActiveAndEnabled;

    /// <inheritdoc />
    public void NoteAttacked(float now) => attackedTime = now;

    /// <inheritdoc />
    public void TurnOnPlayer(Transform player, float playerEyeHeight)
    {
        target = player;
        targetEyeHeight = playerEyeHeight;
        TargetAIComponent = null;
        playerAttacked = true;
        damaged = true;
    }

    /// <inheritdoc />
    public void TurnOnAgent(INpcAgent attacker)
    {
        target = attacker.myTransform;
        TargetAIComponent = attacker as AI;
        targetEyeHeight = attacker.eyeHeight;
        damaged = true;
    }

    /// <inheritdoc />
    public void LeaveAtDeath()
    {
        registryComponent?.Unregister(this);
        spawnerComponent?.Forget(this);
        StopAllRoutines();
        if (agent != null && agent.IsActiveAndEnabled)
        {
            agent.Stop();
        }

        stepInterval = -1f;
    }

    /// <summary>Has no behaviour: death belongs to the damage receiver.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void EnemyDeath()
    {
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => registryComponent?.Unregister(this);
}
