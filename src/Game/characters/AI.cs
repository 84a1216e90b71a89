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
    /// <summary>The sight ray sees layers 0, 10, 11, 13 and 20: level, props, player, characters, lean collider.</summary>
    public const int SightLayers = 1059841;

    // References, set at run time unless noted.
    public bool spawned;
    public SceneObject? playerObj;
    public Transform? playerTransform;
    public SceneObject? NPCMgrObj;
    public SceneObject? weaponObj;
    public PlayerMovement? playerMovement;
    public NPCAttack? attackComponent;
    public WeaponSet? weaponSet;
    public Weapon? heldWeapon;
    public CharacterDamage? targetDamageReceiver;
    public CharacterDamage? damageReceiver;
    public NPCSpawner? spawnerComponent;
    public NPCRegistry? registryComponent;
    public AI? TargetAIComponent;
    public NavigationAgent? agent;
    public Collider[]? colliders;
    public bool collisionState;
    public Component? AnimationComponent;
    public StateMachineAnimator? AnimatorComponent;

    /// <summary>Setting: the animated model; the agent's own transform when left empty.</summary>
    public Transform? objectWithAnims;
    public Transform myTransform = null!;

    // Movement.
    public float randomSpawnChance = 1f;
    public float runSpeed = 6f;
    public float walkSpeed = 1f;
    public float walkAnimSpeed = 1f;
    public float runAnimSpeed = 1f;
    public float animSpeed;
    public float speedAmt = 1f;
    public float lastRunTime;
    public float idleYaw;
    public float movingYaw;
    public float yawAmt;
    public float pickNextDestDist = 2.5f;
    public Vector3 upVec;
    public Vector3 startPosition;
    public float spawnTime;

    // Behaviour switches and patrol.
    public int factionNum = 1;
    public bool ignoreFriendlyFire;
    public bool playerAttacked;
    public float attackedTime;
    public bool huntPlayer;
    public bool patrolOnce;
    public bool walkOnPatrol = true;
    public Transform? curWayPoint;
    public WaypointGroup? waypointGroup;
    public int firstWaypoint = 1;
    public bool standWatch;
    public bool followPlayer;
    public bool followOnUse;
    public bool leadPlayer;
    public bool orderedMove;
    public bool playerFollow;
    public bool animInit;
    public bool animInitialized;
    public float commandedTime;
    public float talkedTime;
    public bool countBackwards;

    // Voice and footsteps.
    public float vocalVol = 0.7f;
    public SoundClip? stayFx1;
    public SoundClip? stayFx2;
    public SoundClip? followFx1;
    public SoundClip? followFx2;
    public SoundClip? moveToFx1;
    public SoundClip? moveToFx2;
    public SoundClip? jokeFx;
    public SoundClip? jokeFx2;
    public int jokeActivate = 33;
    public float jokePlaying;
    public int jokeCount;
    public SoundClip[]? tauntSnds;
    public bool cancelAttackTaunt;
    public float lastTauntTime;
    public float tauntDelay = 2f;
    public float tauntChance = 0.5f;
    public float tauntVol = 0.7f;
    public SoundClip[]? alertSnds;
    public float alertVol = 0.7f;
    public bool alertTaunt;
    public SoundSource? vocalFx;
    public SoundSource? footstepsFx;
    public SoundClip[]? footSteps;
    public float footStepVol = 0.5f;
    public float walkStepTime = 1f;
    public float runStepTime = 1f;
    public float stepInterval;
    public float stepTime;

    // Perception and combat.
    public float shootRange = 15f;
    public float attackRange = 30f;
    public float listenRange = 30f;
    public float shotDuration;
    public float shootAnimSpeed = 1f;
    public float attackRangeAmt = 30f;
    public float sneakRangeMod = 0.4f;

    /// <summary>Largest angle in degrees between the agent's facing and its target at which it shoots; not a setting.</summary>
    public readonly float shootAngle = 3f;
    public float delayShootTime = 0.35f;
    public float randShotDelay = 0.75f;
    public float eyeHeight = 0.4f;
    public bool drawDebugGizmos;
    public LayerMask searchMask;

    // Target state.
    public Transform? target;
    public bool targetVisible;
    public float lastVisibleTime;
    public Vector3 targetPos;
    public float targetRadius;
    public float attackTime = -16f;
    public bool attackFinished = true;
    public bool turning;
    public bool cancelRotate;
    public bool followed;
    public float targetDistance;
    public Vector3 targetDirection;
    public readonly List<RayHit> hits = new();
    public bool sightBlocked;
    public bool playerIsBehind;
    public float targetEyeHeight;
    public bool pursueTarget;
    public Vector3 lastVisibleTargetPosition;
    public float timeout;
    public bool heardPlayer;
    public bool heardTarget;
    public bool damaged;
    public bool damagedState;
    public float lastDamageTime;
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
