/*
 * Puts the pivot and the camera on camPos in first person and builds the camera's local tilt.
 * Place calls it when thirdPersonActive is false, once camPos is known; tpState still being true
 * marks the first such frame after ThirdPerson, when the orbit angles are handed to the mouse
 * look. The tilt accumulates: the last local rotation decays toward level, then this frame's
 * offsets are added.
 */
using System.Numerics;
using Engine.Core;
using Game.Platform.Player;

namespace Game.Characters;

/// <summary>First-person placement: leaving third person, the eye point, roll return, strafe, lean and look roll, and the animated angle offsets.</summary>
public sealed partial class CameraControl
{
    private void FirstPerson(float now, float dt, FrameTime time, MouseLook look, Transform pivot, Transform cam, PlayerMovement movement)
    {
        if (tpState)
        {
            look.playerMovedTime = now;
            look.Enabled = false;
            pivot.Rotation = Rotations.FromEuler(-vertical, horizontal, 0f);
            cam.Rotation = pivot.Rotation;
            look.Enabled = true;
            look.yaw = horizontal;
            look.pitch = vertical;
            look.pendingYawDelta = 0f;
            // ThirdPerson built vertical as pitch plus recoil.Y, so the recoil is already part of
            // the pitch stored above and is emptied here.
            look.recoil = Vector2.Zero;
            look.ResetStoredRotations();
            if (swayComponent != null)
            {
                swayComponent.Enabled = true;
                swayComponent.sideOffset = 0f;
                swayComponent.raiseOffset = 0f;
            }

            tpState = false;
        }

        // The pivot is the camera's parent, so it moves first; moving it second would carry the
        // camera off camPos.
        pivot.Position = camPos;
        cam.Position = camPos;
        look.thirdPerson = false;
        look.idleOrbit = false;

        AimAndBob bob = aimBobComponent!;
        if (time.SinceSceneLoad < 1.0)
        {
            returnSpeedAmt = 32f;
        }
        else
        {
            returnSpeedAmt = viewUnderwater ? bob.underwaterRollReturnSpeed : bob.rollReturnSpeed;
        }

        float scale = time.Scale;
        if (movement.sprintActive)
        {
            rollAmt = bob.sprintStrafeRoll;
            // Zero at normal speed; a time scale of 0.5 gives -500 times slowMotionLookRoll, twice
            // the walking value.
            lookRollAmt = (1f - scale) * -1000f * bob.slowMotionLookRoll;
        }
        else
        {
            rollAmt = bob.walkStrafeRoll;
            if (viewUnderwater)
            {
                lookRollAmt = bob.swimLookRoll * -100f;
            }
            else if (scale < 1f)
            {
                lookRollAmt = (1f - scale) * -500f * bob.slowMotionLookRoll;
            }
            else
            {
                lookRollAmt = bob.lookRoll * -100f;
            }
        }

        // Decay must come before the offsets below. Since both scale with dt * returnSpeedAmt, a
        // held lean settles near -3 * leanAmount degrees instead of growing.
        cam.LocalRotation = Damping.Slerp(cam.LocalRotation, Quaternion.Identity, dt * returnSpeedAmt);
        deltaAmt = Math.Clamp(dt, 0f, 1f) * 75f;
        Vector3 e = cam.LocalEulerAngles;
        Vector3 animAngles = cameraAnimComponent?.animatedAngles ?? Vector3.Zero;
        Vector3 angleBob = bob.angleBobAmount;
        // The animated X and Y angles are crossed over here, while CameraAnglesAnim is added axis
        // by axis.
        float x = e.X - (animAngles.Y * angleBob.Y * deltaAmt) + (deltaAmt * CameraAnglesAnim.X);
        float y = e.Y - (animAngles.X * angleBob.X * deltaAmt) + (deltaAmt * CameraAnglesAnim.Y);
        float z = e.Z - (animAngles.Z * angleBob.Z * deltaAmt) + (deltaAmt * CameraAnglesAnim.Z)
            - (3f * movement.leanAmount * dt * returnSpeedAmt)
            - (movement.horizontalInput * rollAmt * dt * returnSpeedAmt)
            - (bob.gunSide * lookRollAmt * dt * returnSpeedAmt);
        tempCamAngles = Rotations.FromEuler(x, y, z);
        cam.LocalRotation = tempCamAngles;
    }
}
