using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Characters;

/// <summary>The two idle loops: standing watch at the start position and patrolling a waypoint group.</summary>
public sealed partial class AI
{
    /// <summary>Seconds between passes of the behaviour loops.</summary>
    public const float PassSeconds = 0.3f;

    /// <summary>How many times the base range the agent searches while it was hit in the last 6 s.</summary>
    public const float AlertedRangeFactor = 6f;

    /// <summary>Stands at <see cref="startPosition"/> (or follows the player), watching for targets and attacking them.</summary>
    public IEnumerator<Wait> StandWatch()
    {
        while (true)
        {
            if (huntPlayer)
            {
                StartRoutine(nameof(SpawnNPC), SpawnNPC());
                yield break;
            }

            RangeStep();
            CollisionStep();
            CanSeeTarget();
            if (Engaged)
            {
                yield return Wait.For(AttackTarget());
            }
            else
            {
                SearchRegistry();
            }

            if (attackTime <= Now)
            {
                if (!followPlayer || orderedMove)
                {
                    if (Vector3.Distance(myTransform.Position, startPosition) > pickNextDestDist)
                    {
                        speedAmt = orderedMove ? runSpeed : walkSpeed;
                        InitializeAnim();
                        TravelToPoint(startPosition);
                    }
                    else
                    {
                        StopStep();
                    }
                }
                else
                {
                    FollowStep(initializeAnim: true);
                }
            }

            yield return animInit ? Wait.NextFrame : Wait.Seconds(PassSeconds);
        }
    }

    /// <summary>Walks the waypoint group back and forth (or once), attacking what it meets on the way.</summary>
    public IEnumerator<Wait> Patrol()
    {
        while (true)
        {
            if (huntPlayer)
            {
                StartRoutine(nameof(SpawnNPC), SpawnNPC());
                yield break;
            }

            if (curWayPoint == null || waypointGroup == null)
            {
                StartRoutine(nameof(StandWatch), StandWatch());
                yield break;
            }

            Vector3 waypoint = curWayPoint.Position;
            float distance = Vector3.Distance(myTransform.Position, waypoint);
            int index = waypointGroup.IndexOf(curWayPoint);
            int count = waypointGroup.Count;
            if (distance < pickNextDestDist)
            {
                if ((patrolOnce && index == count - 1) || count == 1)
                {
                    speedAmt = 0f;
                    startPosition = waypoint;
                    StartRoutine(nameof(StandWatch), StandWatch());
                    yield break;
                }

                curWayPoint = PickNextWaypoint(curWayPoint, index);
                if (spawned && Vector3.Distance(myTransform.Position, waypoint) < pickNextDestDist)
                {
                    walkOnPatrol = true;

                    // The spawner ordered the run to this first waypoint; reached, the order is done and the agent
                    // patrols the rest instead of standing watch here.
                    if (orderedMove && startPosition == waypoint)
                    {
                        orderedMove = false;
                    }
                }
            }

            RangeStep();
            CollisionStep();
            CanSeeTarget();
            if (Engaged)
            {
                yield return Wait.For(AttackTarget());
                yield return Wait.Seconds(PassSeconds);
                continue;
            }

            SearchRegistry();
            if (attackTime <= Now)
            {
                if (orderedMove == followPlayer)
                {
                    speedAmt = walkOnPatrol ? walkSpeed : runSpeed;
                    TravelToPoint(waypoint);
                }
                else if (orderedMove)
                {
                    if (Vector3.Distance(myTransform.Position, startPosition) > pickNextDestDist)
                    {
                        speedAmt = runSpeed;
                        TravelToPoint(startPosition);
                    }
                    else
                    {
                        StopStep();
                        StartRoutine(nameof(StandWatch), StandWatch());
                        yield break;
                    }
                }
                else
                {
                    FollowStep(initializeAnim: false);
                }
            }

            yield return Wait.Seconds(PassSeconds);
        }
    }

    /// <summary>True when the agent should attack: its target is in sight, or it heard the player or its target fight.</summary>
    private bool Engaged => (target != null && targetVisible) || heardPlayer || heardTarget;

    /// <summary>Searches six times farther while the agent was hit in the last 6 s.</summary>
    private void RangeStep()
        => attackRangeAmt = Now - attackedTime < HuntSeconds ? AlertedRangeFactor * attackRange : attackRange;

    /// <summary>Agents and the player pass through each other: switched off once, when the player is first there.</summary>
    private void CollisionStep()
    {
        Collider? capsule = playerMovement?.capsule;
        if (collisionState || capsule == null || playerObj == null || !playerObj.IsActiveInHierarchy || colliders == null)
        {
            return;
        }

        PhysicsWorld physics = World.Physics();
        for (int i = 0; i < colliders.Length; i++)
        {
            physics.IgnoreCollision(colliders[i], capsule);
        }

        collisionState = true;
    }

    private void SearchRegistry()
    {
        if (registryComponent != null && !registryComponent.IsDestroyed)
        {
            registryComponent.FindClosestTarget(Owner, this, myTransform.Position, attackRangeAmt, factionNum);
        }
    }

    /// <summary>A follower stops near the player, runs when far behind and keeps running 2 s after catching up.</summary>
    private void FollowStep(bool initializeAnim)
    {
        if (playerTransform == null)
        {
            return;
        }

        float now = Now;
        Vector3 player = playerTransform.Position;
        float distance = Vector3.Distance(myTransform.Position, player);
        if (distance <= pickNextDestDist)
        {
            StopStep();
            return;
        }

        if (distance > 2f * pickNextDestDist)
        {
            speedAmt = runSpeed;
            lastRunTime = now;
        }
        else if (now - lastRunTime > 2f)
        {
            speedAmt = walkSpeed;
        }

        if (initializeAnim)
        {
            InitializeAnim();
        }

        TravelToPoint(player);
    }
}
