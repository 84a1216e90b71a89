/*
 * Gathers the references and start values that the watch, patrol and attack routines read, then
 * hands control to one of them. OnEnabled fills the shared fields first, because SpawnNPC and the
 * loops rely on myTransform, startPosition and the animator ids. SpawnNPC runs as a routine and
 * ends once it has started AttackTarget, Patrol or StandWatch; both loops start it again when
 * huntPlayer turns true. OnFirstFrame connects the character to the registry, which the loops need
 * to find targets.
 */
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

/// <summary>Set-up on enable, registration at start and the spawn onto the navigation mesh.</summary>
public sealed partial class AI
{
    /// <summary>Name of the scene object that carries the NPC registry.</summary>
    public const string RegistryObjectName = "NPC Manager";

    private const string NoNavMeshLine =
        "<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC closer to navmesh.";

    /// <summary>Runs on every switch-on: takes the character's parts and the player's, and spawns unless a spawner does.</summary>
    protected override void OnEnabled()
    {
        myTransform = Transform;
        upVec = Vector3.UnitY;
        startPosition = myTransform.Position;
        timeout = 0f;
        // Backdated so that at clock time 0 the last hit already lies 16 s back; RangeStep would
        // otherwise search six times as far during the first 6 s.
        attackedTime = -16f;
        if (jokeFx != null)
        {
            jokePlaying = -2f * jokeFx.LengthSeconds;
        }

        // Cleared together with the collider refresh below, so CollisionStep switches off
        // collisions again for the new array.
        collisionState = false;
        footstepsFx = SetUpEmitter(footstepsFx, footStepVol);
        vocalFx = SetUpEmitter(vocalFx, vocalVol);
        searchMask = SightLayers;

        objectWithAnims ??= myTransform;
        AnimatorComponent = objectWithAnims.Owner.GetComponent<StateMachineAnimator>();
        // An id of -1 marks a missing animator, and SetAnimState then does nothing. The ids must
        // be looked up before the SetAnimState call below.
        _animStateId = AnimatorComponent?.ParameterId("AnimState") ?? -1;
        _attackTriggerId = AnimatorComponent?.ParameterId("Attack") ?? -1;

        TakePlayer();
        attackComponent = GetComponent<NPCAttack>();
        damageReceiver = GetComponent<CharacterDamage>();
        var found = new List<Collider>();
        Owner.GetComponentsInChildren(found, includeInactive: true);
        // A snapshot: a collider added later is not in CollisionStep's loop until the next enable.
        colliders = found.ToArray();

        attackRangeAmt = attackRange;
        SetAnimState(0);
        if (!spawned)
        {
            // Routines left from an earlier enable must end first, or two behaviour loops would
            // drive the same agent.
            StopAllRoutines();
            StartRoutine(nameof(SpawnNPC), SpawnNPC());
        }
    }

    /// <summary>Runs once after the first switch-on: joins the registry and may give the character up by chance.</summary>
    protected override void OnFirstFrame()
    {
        NPCMgrObj = World.Find(RegistryObjectName);
        registryComponent = NPCMgrObj?.GetComponent<NPCRegistry>();
        if (registryComponent == null)
        {
            Log.Warning($"'{Name}' found no object named \"{RegistryObjectName}\" with an NPC registry; it will not search for targets.");
            // Leaving here also skips the chance roll, so a character without a registry is not
            // removed by it.
            return;
        }

        registryComponent.Register(this);
        playerObj = FindCameraControl()?.playerObj ?? playerObj;
        if (playerTransform == null)
        {
            TakePlayer();
        }

        agent = GetComponent<NavigationAgent>();
        // With a chance of 1 no roll is greater and the character stays; with 0.25 about three in
        // four are removed.
        if (World.Random.Value > randomSpawnChance)
        {
            registryComponent.Unregister(this);
            spawnerComponent?.Forget(this);
            World.Destroy(Owner);
        }
    }

    /// <summary>Puts the character on the navigation mesh and starts its behaviour: attack, patrol or stand watch.</summary>
    public IEnumerator<Wait> SpawnNPC()
    {
        yield return Wait.Seconds(0.1);
        agent = GetComponent<NavigationAgent>();
        if (agent == null)
        {
            Log.Error($"'{Name}' has no navigation agent; it stays where it is.");
            yield break;
        }

        agent.Enabled = false;
        agent.Enabled = true;
        agent.Speed = runSpeed;
        agent.Acceleration = 60f;
        if (!agent.IsOnMesh)
        {
            yield return Wait.NextFrame;
            // Still off the mesh after one more frame, the routine ends with no footsteps and no
            // behaviour loop.
            if (!agent.IsOnMesh)
            {
                Log.Debug(NoNavMeshLine);
                yield break;
            }
        }

        spawnTime = Now;
        StartRoutine(nameof(PlayFootSteps), PlayFootSteps());
        if (objectWithAnims != myTransform)
        {
            StartRoutine(nameof(UpdateModelYaw), UpdateModelYaw());
        }

        if (huntPlayer)
        {
            factionNum = 2;
            TargetPlayer();
            // Overwrites the setting itself, so the next enable copies 2048 into attackRangeAmt.
            attackRange = 2048f;
            if (target != null)
            {
                // Gives the attack an aim point at the target's eye height before a sight test has
                // supplied one.
                lastVisibleTargetPosition = target.Position + (target.Up * targetEyeHeight);
            }

            StartRoutine(nameof(AttackTarget), AttackTarget());
            speedAmt = runSpeed;
            if (playerTransform != null)
            {
                TravelToPoint(playerTransform.Position);
            }

            yield break;
        }

        // The setting counts from 1 and the group from 0, so firstWaypoint 1 asks for index 0. A
        // null result falls through to standing watch.
        Transform? first = standWatch ? null : waypointGroup?.WaypointAt(firstWaypoint - 1);
        if (first != null)
        {
            curWayPoint = first;
            speedAmt = runSpeed;
            // Home moves to the first waypoint; Patrol compares the two to tell when a spawner's
            // ordered run is done.
            startPosition = first.Position;
            TravelToPoint(startPosition);
            StartRoutine(nameof(Patrol), Patrol());
            yield break;
        }

        TravelToPoint(startPosition);
        StartRoutine(nameof(StandWatch), StandWatch());
    }

    private SoundSource SetUpEmitter(SoundSource? existing, float volume)
    {
        // Re-enabling keeps the emitters made the first time instead of piling up new ones.
        SoundSource source = existing != null && !existing.IsDestroyed ? existing : Owner.AddComponent<SoundSource>();
        source.Volume = volume;
        source.Blend3D = 1f;
        source.Pitch = 1f;
        source.MaxDistance = 10f;
        source.Rolloff = RolloffCurve.Linear;
        source.PlayOnEnable = false;
        return source;
    }

    /// <summary>
    /// Without a camera all four fields become null, which the loops tolerate; OnFirstFrame tries
    /// once more if playerTransform is still null.
    /// </summary>
    private void TakePlayer()
    {
        CameraControl? camera = FindCameraControl();
        playerObj = camera?.playerObj;
        playerTransform = playerObj?.Transform;
        weaponSet = camera?.weaponObj?.GetComponentInChildren<WeaponSet>(includeInactive: true);
        playerMovement = playerObj?.GetComponent<PlayerMovement>();
    }

    /// <summary>
    /// Prefers an active camera and falls back to an inactive one.
    /// </summary>
    private CameraControl? FindCameraControl() => World.FindComponent<CameraControl>() ?? World.FindComponent<CameraControl>(includeInactive: true);

    private void SetAnimState(int state)
    {
        if (_animStateId >= 0 && AnimatorComponent != null)
        {
            AnimatorComponent.SetInteger(_animStateId, state);
        }
    }

    private void FireAttackTrigger()
    {
        if (_attackTriggerId >= 0 && AnimatorComponent != null)
        {
            AnimatorComponent.SetTrigger(_attackTriggerId);
        }
    }
}
