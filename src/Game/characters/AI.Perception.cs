using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;

namespace Game.Characters;

/// <summary>Sight and hearing: whether the target can be seen, whether the player or an ally's fight was heard.</summary>
public sealed partial class AI
{
    /// <summary>Seconds after spawning during which the agent perceives nothing.</summary>
    public const float PerceptionWarmUp = 1f;

    /// <summary>Seconds a heard or seen target keeps the agent hunting.</summary>
    public const float HuntSeconds = 6f;

    /// <summary>Below this dot product with the agent's facing the player counts as behind it (about 116.7°).</summary>
    public const float BehindDot = -0.45f;

    /// <summary>
    /// The sight-and-hearing test: drops a lost target, listens for the player's gunshots, switches between the player
    /// and the lean stand-in, then casts one ray to the target's eye point and walks every hit along it.
    /// </summary>
    public void CanSeeTarget()
    {
        float now = Now;
        if (now < spawnTime + PerceptionWarmUp)
        {
            return;
        }

        if ((TargetAIComponent != null && !TargetAIComponent.IsActiveAndEnabled)
            || (target != null && (target.Owner.IsDestroyed || !target.Owner.IsActiveInHierarchy)))
        {
            target = null;
            TargetAIComponent = null;
            targetVisible = false;
            heardTarget = false;
            return;
        }

        Vector3 eye = EyePoint;
        if ((factionNum != 1 || playerAttacked) && playerMovement?.capsule != null && playerTransform != null)
        {
            if (ListenAndLean(eye, now))
            {
                return;
            }
        }

        if (!TargetIsPlayerKind && !TargetIsLiveAgent)
        {
            targetVisible = false;
            return;
        }

        Transform aim = target!;
        targetPos = aim.Position + (aim.Up * targetEyeHeight);
        Vector3 toTarget = targetPos - eye;
        targetDistance = toTarget.Length();
        targetDirection = targetDistance > 0.00001f ? toTarget / targetDistance : Vector3.Zero;
        if (targetDistance > attackRangeAmt)
        {
            sightBlocked = true;
            targetVisible = false;
            return;
        }

        hits.Clear();
        World.Physics().RaycastAll(eye, targetDirection, hits, targetDistance, searchMask);
        sightBlocked = false;

        if (!huntPlayer && timeout <= now && now - attackedTime > HuntSeconds && target == playerTransform && !heardPlayer
            && !(playerMovement?.sprintActive ?? false) && Vector3.Dot(targetDirection, myTransform.Forward) < BehindDot)
        {
            sightBlocked = true;
            playerIsBehind = true;
            targetVisible = false;
            return;
        }

        playerIsBehind = false;
        if (SightRayReachesTarget(aim))
        {
            pursueTarget = target == LeanTransform;
            targetVisible = true;
            return;
        }

        sightBlocked = true;
        if (TargetAIComponent != null && !huntPlayer && TargetAIComponent.attackTime > now
            && Vector3.Distance(myTransform.Position, aim.Position) < listenRange)
        {
            timeout = now + HuntSeconds;
            heardTarget = true;
        }

        targetVisible = false;
    }

    /// <summary>The chase order: run to where the target is now, unless a shot is being fired or the target is gone.</summary>
    public void SearchTarget(Vector3 position)
    {
        if (!attackFinished)
        {
            return;
        }

        if (!TargetIsPlayerKind && !TargetIsLiveAgent)
        {
            timeout = 0f;
            damaged = false;
            return;
        }

        if (huntPlayer)
        {
            return;
        }

        speedAmt = runSpeed;
        TravelToPoint(target!.Position);
    }

    /// <summary>Forgets the target; its agent goes with it, or the next sight test would chase a target that is gone.</summary>
    private void DropTarget()
    {
        target = null;
        TargetAIComponent = null;
    }

    /// <summary>Makes the player the target, aimed at a quarter of the player's capsule height.</summary>
    public void TargetPlayer()
    {
        if (playerTransform == null)
        {
            return;
        }

        target = playerTransform;
        targetEyeHeight = PlayerCapsuleHeight * 0.25f;
        TargetAIComponent = null;
    }

    /// <summary>True when the target is the player or the player's lean stand-in.</summary>
    public bool TargetIsPlayerKind => target != null && (target == playerTransform || target == LeanTransform);

    /// <summary>True when the target is another agent that is still enabled; an agent reference without a target is none.</summary>
    public bool TargetIsLiveAgent => target != null && TargetAIComponent != null && TargetAIComponent.IsActiveAndEnabled;

    private float PlayerCapsuleHeight => playerMovement?.capsuleHeight ?? 0f;

    /// <summary>Hearing the player's shots and the lean switch; true when a shot was heard and the test ends here.</summary>
    private bool ListenAndLean(Vector3 eye, float now)
    {
        PlayerMovement movement = playerMovement!;
        Transform? lean = LeanTransform;
        Vector3 body = playerTransform!.Position + (upVec * (PlayerCapsuleHeight * 0.25f));
        float d = Vector3.Distance(eye, body);
        if (!heardPlayer && !huntPlayer && now > movement.lastDropTime + 2.5f && d < listenRange
            && (target == null || target == playerTransform || target == lean) && weaponSet?.Current != null)
        {
            heldWeapon = weaponSet.Current;
            if (now < heldWeapon.lastShotTime + 2f && !heldWeapon.silenced)
            {
                if (lean != null && target == lean)
                {
                    targetEyeHeight = 0f;
                    pursueTarget = true;
                }
                else
                {
                    TargetPlayer();
                }

                timeout = now + HuntSeconds;
                heardPlayer = true;
                return true;
            }
        }

        if (huntPlayer)
        {
            TargetPlayer();
        }

        if (d < attackRangeAmt)
        {
            float leanAmount = MathF.Abs(movement.leanAmount);
            if (d > 2f && leanAmount > 0.1f && target == playerTransform && lean != null
                && (now < attackedTime + HuntSeconds || heardPlayer))
            {
                target = lean;
                targetEyeHeight = 0f;
                TargetAIComponent = null;
            }

            if ((d < 2f || leanAmount < 0.1f) && lean != null && target == lean)
            {
                TargetPlayer();
            }
        }

        return false;
    }

    /// <summary>Walks the sight ray's hits in order: anything outside the target and the agent blocks it.</summary>
    private bool SightRayReachesTarget(Transform aim)
    {
        bool shieldsPlayer = factionNum == 1 && !playerAttacked;
        Collider? capsule = playerMovement?.capsule;
        Collider? leanCollider = playerMovement?.leanCollider;
        for (int i = 0; i < hits.Count; i++)
        {
            RayHit hit = hits[i];
            Transform struck = hit.Transform;
            bool onTarget = struck.IsChildOf(aim);
            if (!onTarget && !struck.IsChildOf(myTransform))
            {
                return false;
            }

            if (shieldsPlayer && (hit.Collider == capsule || (leanCollider != null && hit.Collider == leanCollider)))
            {
                return false;
            }

            if (onTarget)
            {
                attackHit = hit;
                return true;
            }
        }

        return true;
    }
}
