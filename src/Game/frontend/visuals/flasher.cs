using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Frontend.Visuals;

/// <summary>
/// Pulses what its object shows on a triangle wave: a picture from grey to yellow, a shape and a light from red to
/// yellow, a canvas group's alpha from 0.4 to 1. One beat rises in 1/<see cref="speed"/> s of scaled time and falls in
/// as long again. Police lights and blinking labels carry it.
/// </summary>
#pragma warning disable CS8981 // The game's own name for the component, lower case included.
public sealed class flasher : Component
#pragma warning restore CS8981
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Pulse rate factor.</summary>
    public float speed;

    /// <summary>The pulse (0 to 1) at a scaled time for a speed.</summary>
    public static float Pulse(double scaledTime, float speed)
    {
        double t = scaledTime * speed;
        double r = t - (2 * Math.Floor(t / 2));
        return (float)(1 - Math.Abs(r - 1));
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float b = Math.Clamp(Pulse(Time.ScaledTime, speed), 0f, 1f);
        UiImage? picture = GetComponent<UiImage>();
        if (picture != null)
        {
            picture.Color = Color.Lerp(Grey, Yellow, b);
        }

        ShapeRenderer? shape = GetComponent<ShapeRenderer>();
        if (shape != null)
        {
            shape.Color = Color.Lerp(Red, Yellow, b);
        }

        DirectionalLight? light = GetComponent<DirectionalLight>();
        if (light != null)
        {
            light.Color = Color.Lerp(Red, Yellow, b);
        }

        CanvasGroup? group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0.4f + (0.6f * b);
        }
    }
}
