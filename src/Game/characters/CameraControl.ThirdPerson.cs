/*
 * Places the camera on an orbit around camPos while thirdPersonActive is set. Each call eases the
 * rotation and distance, then either glides back toward first person or tests the line of sight
 * and applies zoom. It finishes by moving just one transform: the camera alone when orbiting or
 * idle, otherwise the pivot with the camera riding on it. The orbit length is smoothedDistance
 * plus currentDistance, the second being a pull-in that is negative when geometry is in the way.
 * State lives in fields between frames, and tpState makes the set-up run once per entry.
 */
using System.Numerics;
using Engine.Core;
using Game.Platform.Player;

namespace Game.Characters;

/// <summary>Third-person placement: entering, the orbit and its easing, the line-of-sight pull-in, the glide back, zoom, and the orbit or aiming placement.</summary>
public sealed partial class CameraControl
{
    private void ThirdPerson(float now, float dt, float smoothDt, float timeScale, MouseLook look, Transform pivot, Transform cam,
        Transform player, PlayerMovement movement, PlayerController controller, PlayerInput input)
    {
        if (!tpState)
        {
            look.playerMovedTime = now;
            look.yaw = pivot.EulerAngles.Y;
            camRotation = pivot.Rotation;
            currentDistance = 0f;
            // Starts the orbit close to the head so that it eases outward: with the default 0.65
            // that is 0.3 when sprinting and 0.45 otherwise, heading for 6.5 when maxZoom is 10.
            smoothedDistance = tpModeSwitchZoomDist - (movement.sprintActive ? 0.35f : 0.2f);
            zoomDistance = 0.65f * maxZoom;
            if (swayComponent != null)
            {
                swayComponent.Enabled = false;
            }

            tpState = true;
        }

        weaponObj?.Transform.Rotation = cam.Rotation;
        look.thirdPerson = true;

        vertical = ClampAngle(look.pitch + look.recoil.Y, verticalMin, verticalMax);
        horizontal = ClampAngle(look.yaw, -360f, 360f);
        smoothedDistance = Damping.Lerp(smoothedDistance, zoomDistance, 9f * smoothDt);
        Vector3 up = player.Up;
        targetPos2 = camPos + (up * offsetAmt.Y * 1.25f);
        // At scale 1 and a 1/60 s frame the factor is 0.35. Place runs only with a scale above
        // zero, so the division holds.
        camRotation = Damping.Slerp(camRotation, Rotations.FromEuler(-vertical, horizontal, 0f), smoothDt * 0.35f * 60f / timeScale);
        // Dividing by the distance cancels the later multiplication, so the sideways shift stays
        // offsetAmt.X at any zoom: 0.5 at distance 5 is 0.1 per metre. At zero distance the last
        // direction is kept.
        if (smoothedDistance != 0f)
        {
            direction = Vector3.Transform(new Vector3(-offsetAmt.X / smoothedDistance, 0f, -1f), camRotation);
        }

        if (tpSwitching)
        {
            float k = 6f * smoothDt;
            offsetAmt.X = Damping.Lerp(offsetAmt.X, 0f, k);
            offsetAmt.Y = Damping.Lerp(offsetAmt.Y, fpZoomHeadHeight, k);
            zoomDistance = tpModeSwitchZoomDist;
            currentDistance = Damping.SmoothDamp(currentDistance, 0f, ref distanceVelocity, 0.075f, dt);
            // The distance only approaches tpModeSwitchZoomDist, so the glide ends 0.2 short of
            // it. Clearing thirdPersonActive sends the next frame to FirstPerson, which sees
            // tpState still set and takes over the angles.
            if (smoothedDistance < tpModeSwitchZoomDist + 0.2f)
            {
                currentDistance = 0f;
                smoothedDistance = 0f;
                targetDistance = 0f;
                zoomDistance = 0f;
                characterModelComponent?.switchTime = now;
                targetPos2 = camPos + (up * offsetAmt.Y * (movement.capsuleHeight * 0.5f));
                thirdPersonActive = false;
                tpSwitching = false;
            }
        }
        else
        {
            // A hit at 4 with zoomDistance 6 and padding -0.5 gives -2.5, which leaves an orbit of
            // 3.5.
            targetDistance = AdjustLineOfSight(targetPos2, direction);
            // The cap limits how far the pull-in may lag: for a target of -2.5 the value is at
            // most -2. Once the view clears, it eases back to 0.
            currentDistance = MathF.Min(Damping.SmoothDamp(currentDistance, targetDistance, ref distanceVelocity, 0.15f, dt), targetDistance + 0.5f);
            float k = 6f * smoothDt;
            offsetAmt = new Vector2(Damping.Lerp(offsetAmt.X, offset.X, k), Damping.Lerp(offsetAmt.Y, offset.Y, k));
            if (controller.zoomed)
            {
                if (!zoomState)
                {
                    // Saved only on the first zoomed frame, before minZoom can overwrite it, so
                    // that ending the zoom restores the player's own distance.
                    previousZoomDist = zoomDistance;
                    zoomState = true;
                }

                if (activeWeapon != null && now > (weaponSet?.switchTime ?? 0f) + activeWeapon.readyTime && activeWeapon.meleeSwingDelay == 0f)
                {
                    zoomDistance = minZoom;
                }
            }
            else
            {
                if (zoomState)
                {
                    zoomDistance = previousZoomDist;
                    zoomState = false;
                }

                if (rotating)
                {
                    zoomDistance = Math.Clamp(zoomDistance - (5f * input.scroll), minZoom, maxZoom);
                }
            }
        }

        // Placement mode: orbit the idle (or orbiting) player, or carry the aim on the pivot.
        bool moveInput = input.moveX != 0f || input.moveY != 0f;
        // Firing keeps the aiming placement until 0.1 s past the weapon's releaseTimer.
        bool idle = !moveInput && !input.fireHeld && !input.grenadeHeld && !input.meleePressed
            && (activeWeapon == null || now - activeWeapon.releaseTimer >= 0.1f)
            && !(weaponSet?.offhandThrowActive ?? false) && !constantLooking && !controller.zoomed;
        Transform placed;
        if (rotating || idle)
        {
            if (angleState)
            {
                pivot.Rotation = cam.Rotation;
                angleState = false;
            }

            if (rotating && moveInput)
            {
                // Remembers that the player moved during the orbit; the aiming branch then takes
                // its yaw from the pivot rather than from the orbit.
                rotated = true;
                idleRotating = false;
            }
            else
            {
                idleRotating = true;
            }

            look.idleOrbit = true;
            cam.Rotation = camRotation;
            placed = cam;
        }
        else
        {
            if (!angleState)
            {
                if (rotated)
                {
                    look.yaw = pivot.EulerAngles.Y;
                    rotated = false;
                }

                // Orbiting moves the camera away from its parent, so it is lined up with the pivot
                // again before the pivot alone is placed.
                cam.Position = pivot.Position;
                cam.Rotation = pivot.Rotation;
                angleState = true;
            }

            idleRotating = false;
            look.idleOrbit = false;
            pivot.Rotation = camRotation;
            placed = pivot;
        }

        // While switching back, offsetAmt.Y glides to fpZoomHeadHeight, so at zero distance the
        // camera ends at about head height above camPos.
        placed.Position = camPos + (direction * (currentDistance + smoothedDistance)) + (up * offsetAmt.Y);
        if (!movement.moving)
        {
            aimBobComponent!.gunSide = 0f;
            aimBobComponent.gunRaise = 0f;
        }
    }
}
