using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Frontend.Garage;

/// <summary>
/// The garage's orbit camera: it circles <see cref="vehicleRoot"/> slowly on its own (0.02 × <see cref="cameraRotateSpeed"/>
/// degrees per frame, the view widening to 60°) and follows a one-finger horizontal drag (up to ±2 ×
/// <see cref="cameraRotateSpeed"/> degrees per frame, the view narrowing towards 50°). A finger at rest keeps the rate.
/// </summary>
public sealed class CameraMove2 : Component
{
    /// <summary>Degrees per frame per pixel of drag.</summary>
    public float cameraRotateSpeed = 5f;

    /// <summary>The point the camera circles.</summary>
    public Transform? vehicleRoot;

    /// <summary>The orbit rate now, degrees per frame.</summary>
    public float x;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        InputState input = World.Input();
        float dt = Time.DeltaTime;
        CameraView? main = World.Rendering().ActiveCamera;
        if (input.TouchCount == 1)
        {
            Touch touch = input.GetTouch(0);
            if (touch.Phase == TouchStage.Moved)
            {
                float d = Math.Clamp(touch.DeltaPosition.X, -2f, 2f);
                x += ((cameraRotateSpeed * d) - x) * Math.Clamp(dt * 3f, 0f, 1f);
                if (main != null)
                {
                    float fov = Math.Clamp(main.FieldOfView, 50f, 60f);
                    main.FieldOfView = fov + ((50f - fov) * Math.Clamp(dt, 0f, 1f));
                }
            }
        }
        else
        {
            x += ((cameraRotateSpeed * 0.02f) - x) * Math.Clamp(dt * 3f, 0f, 1f);
            if (main != null)
            {
                main.FieldOfView += (60f - main.FieldOfView) * Math.Clamp(dt, 0f, 1f);
            }
        }

        Transform.RotateAround(vehicleRoot!.Position, Vector3.UnitY, x);
    }
}
