using Engine.Core;
using Engine.Ui;

namespace Content.Driver.Play;

/// <summary>A black cover that fades out each time it is shown, then hides itself; it counts real time, so a pause does not hold it.</summary>
public sealed class FadeOut : Component
{
    private float _elapsed;

    /// <summary>The cover's image.</summary>
    public UiImage? Image { get; set; }

    /// <summary>Seconds the fade takes.</summary>
    public float Seconds { get; set; } = 0.7f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _elapsed = 0f;
        SetAlpha(1f);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _elapsed += Time.RealDeltaTime;
        float left = 1f - (_elapsed / Seconds);
        SetAlpha(Math.Clamp(left, 0f, 1f));
        if (left <= 0f)
        {
            Owner.SetActive(false);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (Image != null)
        {
            Image.Color = Image.Color.WithAlpha(alpha);
        }
    }
}
