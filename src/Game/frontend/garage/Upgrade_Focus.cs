using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Frontend.Garage;

/// <summary>
/// Flies the garage camera to a close-up of the part being changed and back to the default view. A close-up switches
/// the orbit camera off and stops the close-up move before it; each frame the camera covers the share
/// frame time × 6 of the way (position blended linearly, rotation spherically) and stops within 0.1 units.
/// </summary>
public sealed class Upgrade_Focus : Component
{
    /// <summary>The garage camera that is moved.</summary>
    public CameraView? CarViewCamera;

    /// <summary>Close-up of the wheel rims.</summary>
    public Transform? RimPosition;

    /// <summary>Close-up of the body.</summary>
    public Transform? BodyTexturePosition;

    /// <summary>Close-up of the number plate.</summary>
    public Transform? NamePlatePosition;

    /// <summary>Close-up of the siren.</summary>
    public Transform? SirenPosition;

    /// <summary>The default view.</summary>
    public Transform? defaultPosition;

    /// <summary>The orbit camera, off during close-ups.</summary>
    public CameraMove2? Cam_Move;

    /// <summary>The close-up move started by the last <see cref="ButtonFocus"/>.</summary>
    public Routine? focusRoutine;

    /// <summary>Closes in on the part named by <paramref name="componentType"/> (one of the <see cref="UpdateComponentType"/> names).</summary>
    public void ButtonFocus(string componentType)
    {
        Cam_Move!.Enabled = false;
        if (!TryParse(componentType, out UpdateComponentType type))
        {
            Log.Error($"The garage has no close-up called '{componentType}'; it knows {string.Join(", ", Enum.GetNames<UpdateComponentType>())}.");
            return;
        }

        if (focusRoutine != null)
        {
            StopRoutine(focusRoutine);
        }

        focusRoutine = StartRoutine(FocusCamera(type));
        Log.Debug(type.ToString());
    }

    /// <summary>Flies back to the default view and lets the orbit camera turn again.</summary>
    public void ResetToDefaultPosition()
    {
        StartRoutine(FocusCamera(UpdateComponentType.Default));
        Cam_Move!.Enabled = true;
        if (focusRoutine != null)
        {
            StopRoutine(focusRoutine);
        }
    }

    /// <summary>The move towards the placement of a part, until the camera is within 0.1 units of it.</summary>
    public IEnumerator<Wait> FocusCamera(UpdateComponentType type)
    {
        Transform target = Target(type);
        Transform camera = CarViewCamera!.Transform;
        while (Vector3.Distance(camera.Position, target.Position) >= 0.1f)
        {
            float f = Math.Clamp(Time.DeltaTime * 6f, 0f, 1f);
            camera.Position = Vector3.Lerp(camera.Position, target.Position, f);
            camera.Rotation = Quaternion.Slerp(camera.Rotation, target.Rotation, f);
            yield return Wait.NextFrame;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (focusRoutine != null)
        {
            StopRoutine(focusRoutine);
        }
    }

    private static bool TryParse(string? name, out UpdateComponentType type)
    {
        // Names only: a number in the text is not a part of the car.
        foreach (UpdateComponentType value in Enum.GetValues<UpdateComponentType>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
            {
                type = value;
                return true;
            }
        }

        type = UpdateComponentType.Default;
        return false;
    }

    private Transform Target(UpdateComponentType type) => type switch
    {
        UpdateComponentType.Rim => RimPosition!,
        UpdateComponentType.BodyTexture => BodyTexturePosition!,
        UpdateComponentType.NamePlate => NamePlatePosition!,
        UpdateComponentType.Siren => SirenPosition!,
        _ => defaultPosition!,
    };
}
