/*
 * Runs an agent's fight as routines that yield between passes. AttackTarget loops: it checks that
 * the target still exists and is in range, sets the aim point, asks CanSeeTarget, then turns,
 * shoots, chases or gives up. It starts RotateTowards alongside itself but waits on Shoot, so the
 * loop begins no second shot while one runs. They share lastVisibleTargetPosition as the aim point
 * and the flags turning and attackFinished; while the latter is false, TravelToPoint and
 * SearchTarget refuse to move the agent.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Characters;

/// <summary>The attack loop, the shot sequence and the turn towards a point.</summary>
public sealed partial class AI
{
    /// <summary>Seconds after its last shot during which an agent counts as attacking (and allies hear the fight).</summary>
    public const float AttackingSeconds = 2f;

    /// <summary>Chases, turns to and shoots the target until it is gone, out of range or lost for 6 s.</summary>
    public IEnumerator<Wait> AttackTarget()
    {
        while (true)
        {
            if (Time.SinceSceneLoad < 1.0)
            {
                yield return Wait.Seconds(1.0);
            }

            // A disabled target agent ends the fight unless huntPlayer is set, because the hunt
            // replaces the target with the player further down; a null target ends it in either
            // case.
            if (target == null || (TargetAIComponent != null && !TargetAIComponent.IsActiveAndEnabled && !huntPlayer))
            {
                TargetAIComponent = null;
                timeout = 0f;
                heardPlayer = false;
                heardTarget = false;
                damaged = false;
                yield break;
            }

            float now = Now;
            Taunt(now);
            float distance = Vector3.Distance(myTransform.Position, target.Position);
            if (huntPlayer)
            {
                InitializeAnim();
                TargetPlayer();
                speedAmt = runSpeed;
                if (playerTransform != null)
                {
                    TravelToPoint(playerTransform.Position);
                }
            }
            else
            {
                if (heardPlayer && TargetIsPlayerKind)
                {
                    InitializeAnim();
                    speedAmt = runSpeed;
                    SearchTarget(target.Position);
                }

                if (heardTarget)
                {
                    InitializeAnim();
                    speedAmt = runSpeed;
                    SearchTarget(target.Position);
                }

                if (distance > attackRangeAmt)
                {
                    DropTarget();
                    speedAmt = walkSpeed;
                    yield break;
                }
            }

            Transform? lean = LeanTransform;
            if (pursueTarget && lean != null)
            {
                lastVisibleTargetPosition = lean.Position;
            }
            else if (target != null)
            {
                lastVisibleTargetPosition = target.Position + (target.Up * targetEyeHeight);
            }

            // CanSeeTarget can clear or replace target, hence the null tests after it.
            CanSeeTarget();
            if (targetVisible && target != null)
            {
                // Each pass with sight pushes the deadline on: a target last seen at 10 s is
                // hunted until 16 s.
                timeout = Now + HuntSeconds;
                if (distance > shootRange)
                {
                    if (!huntPlayer)
                    {
                        SearchTarget(target.Position);
                    }
                }
                else
                {
                    // A turn already under way follows the target by itself; restarting it each
                    // pass would only reset its 2 s limit.
                    if (!turning)
                    {
                        StopRoutine(nameof(RotateTowards));
                        StartRoutine(nameof(RotateTowards), RotateTowards(lastVisibleTargetPosition, 20f, 2f, true));
                    }

                    speedAmt = 0f;
                    SetSpeed(0f);
                    if (agent != null)
                    {
                        agent.Speed = 0f;
                    }
                }

                InitializeAnim();
                speedAmt = runSpeed;
                if (distance < shootRange && AimAngle() < shootAngle)
                {
                    if (attackFinished)
                    {
                        yield return Wait.For(Shoot());
                    }
                    else
                    {
                        speedAmt = 0f;
                        SetSpeed(0f);
                        agent?.Stop();
                    }
                }
            }
            else if (!targetVisible && !huntPlayer && attackFinished)
            {
                // Once timeout passes without being renewed, the agent gives up; clearing
                // alertTaunt lets the next fight open with an alert line again.
                if (timeout <= Now)
                {
                    heardPlayer = false;
                    heardTarget = false;
                    alertTaunt = false;
                    speedAmt = 0f;
                    SetSpeed(0f);
                    agent?.Stop();
                    DropTarget();
                    yield break;
                }

                InitializeAnim();
                speedAmt = runSpeed;
                SetSpeed(runSpeed);
                // SearchTarget goes by the target field, not this argument. If CanSeeTarget has
                // just cleared target, it only zeroes timeout and damaged, so the zero vector
                // never becomes a destination.
                SearchTarget(target?.Position ?? Vector3.Zero);
            }

            // The one-frame wait applies only while animInit is still set from the agent's first
            // InitializeAnim call; the next call clears it and passes go back to PassSeconds.
            yield return animInit ? Wait.NextFrame : Wait.Seconds(PassSeconds);
        }
    }

    /// <summary>One shot: a wind-up, the shot through the attack component, then a random pause.</summary>
    public IEnumerator<Wait> Shoot()
    {
        try
        {
            // Cleared before SetSpeed so that a speed of 0 does not switch the animation to idle.
            attackFinished = false;
            speedAmt = 0f;
            SetSpeed(0f);
            agent?.Stop();
            SetAnimState(3);
            FireAttackTrigger();
            yield return Wait.Seconds(delayShootTime);

            attackComponent?.Fire();
            if (cancelAttackTaunt)
            {
                vocalFx?.Stop();
            }

            // Keeps SetSpeed from switching to idle for 2 s after the shot, and lets agents
            // targeting this one hear the fight in CanSeeTarget.
            attackTime = Now + AttackingSeconds;
            // With delayShootTime 0.2 and shotDuration 0.5 the pause is 0.7 to 1.45 s.
            yield return Wait.Seconds(delayShootTime + World.Random.Range(shotDuration, shotDuration + 0.75f));
            SetAnimState(0);
        }
        finally
        {
            // Also when the sequence is cut off (the character switched off), so travel orders are accepted again.
            attackFinished = true;
        }
    }

    /// <summary>
    /// Turns the agent on the spot towards a point for at most <paramref name="turnTimer"/> seconds; while attacking it
    /// keeps following the target. Started and stopped by the name "RotateTowards".
    /// </summary>
    public IEnumerator<Wait> RotateTowards(Vector3 position, float rotationSpeed, float turnTimer, bool attacking)
    {
        float start = Now;
        SetSpeed(0f);
        agent?.Stop();
        try
        {
            while (Now < start + turnTimer && !cancelRotate)
            {
                turning = true;
                Transform? lean = LeanTransform;
                if (pursueTarget && lean != null)
                {
                    position = lean.Position;
                }
                else if (attacking && target != null && (TargetIsPlayerKind || TargetIsLiveAgent))
                {
                    lastVisibleTargetPosition = target.Position + (target.Up * targetEyeHeight);
                }
                else
                {
                    lastVisibleTargetPosition = position;
                }

                Vector3 here = myTransform.Position;
                float dx = lastVisibleTargetPosition.X - here.X;
                float dz = lastVisibleTargetPosition.Z - here.Z;
                // Only a point right on the agent has no direction; one straight along its x or z line still does.
                if (dx == 0f && dz == 0f)
                {
                    yield break;
                }

                Quaternion facing = Rotations.LookRotation(new Vector3(dx, 0f, dz));
                // The share of the remaining angle turned this frame: at speed 20 a 0.02 s frame
                // turns 40 %, and a frame of 0.05 s or longer is clamped to the full turn rather
                // than overshooting.
                float step = Math.Clamp(rotationSpeed * Time.DeltaTime, 0f, 1f);
                Quaternion turned = Quaternion.Slerp(myTransform.Rotation, facing, step);
                myTransform.Rotation = Rotations.FromEuler(0f, Rotations.ToEuler(turned).Y, 0f);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            // Also runs on the early yield break; a turning flag left true would stop AttackTarget
            // from starting another turn.
            turning = false;
            cancelRotate = false;
        }
    }

    /// <summary>Degrees between the agent's facing and the level direction from its eye to the aim point.</summary>
    private float AimAngle()
    {
        Vector3 forward = myTransform.Forward;
        Vector3 toAim = lastVisibleTargetPosition - EyePoint;
        toAim.Y = 0f;
        float denominator = MathF.Sqrt(forward.LengthSquared() * toAim.LengthSquared());
        // An aim point directly above or below the eye has no level direction and counts as dead
        // ahead, which also avoids dividing by zero.
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the ratio just past 1, where Acos gives NaN; a cosine of 0.5 gives 60
        // degrees.
        float cosine = Math.Clamp(Vector3.Dot(forward, toAim) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Rotations.RadToDeg;
    }

    /// <summary>
    /// Speaks at most one line per pass: while an alert line is still owed the taunt test fails,
    /// and the alert then restarts tauntDelay. Past the delay, the chance is rolled on each pass.
    /// </summary>
    private void Taunt(float now)
    {
        if (now > lastTauntTime + tauntDelay && World.Random.Value < tauntChance
            && (alertTaunt || alertSnds == null || alertSnds.Length == 0) && tauntSnds is { Length: > 0 })
        {
            SpeakAt(tauntSnds[World.Random.Range(0, tauntSnds.Length)], tauntVol);
            lastTauntTime = now;
        }

        if (!alertTaunt && alertSnds is { Length: > 0 })
        {
            SpeakAt(alertSnds[World.Random.Range(0, alertSnds.Length)], alertVol);
            lastTauntTime = now;
            alertTaunt = true;
        }
    }

    /// <summary>
    /// Sets the volume before Speak starts the clip; Speak changes pitch but not volume, so the
    /// level stays on the emitter for later lines.
    /// </summary>
    private void SpeakAt(Engine.Audio.SoundClip clip, float volume)
    {
        if (vocalFx != null)
        {
            vocalFx.Volume = volume;
        }

        Speak(clip);
    }
}
