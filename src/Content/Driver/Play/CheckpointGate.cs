using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// One checkpoint gate across a street: two posts and a banner, and a trigger between them that tells the course
/// when the player's car drives through. The course lights the gate to aim for and shows the one after it dimmed.
/// </summary>
public sealed class CheckpointGate : Component
{
    private static readonly Color Active = Color.FromHex("#FFC93C");
    private static readonly Color Preview = new(0.85f, 0.9f, 1f, 0.35f);

    /// <summary>The gate's place in the chain.</summary>
    public int Index { get; set; }

    /// <summary>The course the gate reports to.</summary>
    public CheckpointCourse? Course { get; set; }

    /// <summary>The drawn parts, recoloured by the course.</summary>
    public List<ShapeRenderer> Parts { get; } = new();

    /// <summary>Shows the gate as the one to drive through (true) or as the one after it.</summary>
    public void Light(bool next)
    {
        Owner.SetActive(true);
        for (int i = 0; i < Parts.Count; i++)
        {
            Parts[i].Color = next ? Active : Preview;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Owner.CompareTag("Player") || other.OwnerBody?.Owner.CompareTag("Player") == true)
        {
            Course?.Passed(this);
        }
    }
}
