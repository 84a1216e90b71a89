using System.Numerics;
using Engine.Core;
using Game.Platform.Npc;

namespace Game.Characters;

/// <summary>Movement primitives and the parallel routines that follow movement: footsteps and the model's yaw.</summary>
public sealed partial class AI
{
    /// <summary>Degrees per second the model turns between its idle and moving yaw.</summary>
    public const float ModelYawSpeed = 180f;

    private float _appliedYaw = float.NaN;

    /// <summary>Sends the navigation agent to a point at <see cref="speedAmt"/>; refused while a shot sequence runs.</summary>
    public void TravelToPoint(Vector3 position)
    {
        if (!attackFinished || agent == null)
        {
            return;
        }

        agent.SetDestination(position);
        agent.Resume();
        agent.Speed = speedAmt;
        SetSpeed(speedAmt);
    }

    /// <summary>Picks the walk, run or idle animation state and the footstep interval for a speed.</summary>
    public void SetSpeed(float speed)
    {
        bool hasPath = agent != null && agent.HasPath;
        if (speed > walkSpeed && hasPath)
        {
            SetAnimState(2);
            stepInterval = runStepTime;
        }
        else if (speed > 0f && hasPath)
        {
            SetAnimState(1);
            stepInterval = walkStepTime;
        }
        else
        {
            stepInterval = -1f;
            if (attackFinished && attackTime <= Now)
            {
                SetAnimState(0);
            }
        }
    }

    /// <summary>The next waypoint along the group, turning back at either end.</summary>
    public Transform? PickNextWaypoint(Transform? currentWaypoint, int curWaypointNumber)
    {
        WaypointGroup? group = waypointGroup;
        if (group == null)
        {
            return null;
        }

        int i = curWaypointNumber;
        if (!countBackwards)
        {
            if (i < group.Count - 1)
            {
                return group.WaypointAt(i + 1);
            }

            countBackwards = true;
            return group.WaypointAt(i - 1);
        }

        if (i != 0)
        {
            return group.WaypointAt(i - 1);
        }

        countBackwards = false;
        return group.WaypointAt(1);
    }

    /// <summary>The first call in the agent's life asks for a one-frame pass; every later call clears that again.</summary>
    public void InitializeAnim()
    {
        if (!animInitialized)
        {
            animInit = true;
            animInitialized = true;
        }
        else
        {
            animInit = false;
        }
    }

    /// <summary>Turns a separate model between its idle and moving yaw, 180° per second at most.</summary>
    public IEnumerator<Wait> UpdateModelYaw()
    {
        while (true)
        {
            float wanted = stepInterval > 0f ? movingYaw : idleYaw;
            float step = ModelYawSpeed * Time.DeltaTime;
            float difference = wanted - yawAmt;
            yawAmt = MathF.Abs(difference) <= step ? wanted : yawAmt + (MathF.Sign(difference) * step);

            // Writing an unchanged turn would only mark the model's transforms as moved.
            if (objectWithAnims != null && yawAmt != _appliedYaw)
            {
                objectWithAnims.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawAmt * Rotations.DegToRad);
                _appliedYaw = yawAmt;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Plays a random footstep every step interval while the agent walks or runs.</summary>
    public IEnumerator<Wait> PlayFootSteps()
    {
        while (true)
        {
            if (footSteps is { Length: > 0 } && stepInterval > 0f && footstepsFx != null)
            {
                footstepsFx.Pitch = 1f;
                footstepsFx.Volume = footStepVol;
                footstepsFx.PlayOnceOver(footSteps[World.Random.Range(0, footSteps.Length)]);
            }

            yield return stepInterval > 0f ? Wait.Seconds(stepInterval) : Wait.NextFrame;
        }
    }

    /// <summary>Stops where the agent stands, idle unless a shot is recent.</summary>
    private void StopStep()
    {
        speedAmt = 0f;
        agent?.Stop();
        SetSpeed(0f);
        if (attackFinished && attackTime <= Now)
        {
            SetAnimState(0);
        }
    }
}
