using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Sunlight: parallel rays travelling along the owner's forward axis, plus the ambient light that fills the shade.
/// The backend lights the scene with the brightest enabled one.
/// </summary>
public sealed class DirectionalLight : Component, IRegistryMember
{
    int IRegistryMember.RegistryIndex { get; set; } = -1;

    /// <summary>Colour of the direct light.</summary>
    public Color Color { get; set; } = Color.FromBytes(255, 244, 214);

    /// <summary>Strength of the direct light; 1 is a clear midday sun.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The light that reaches surfaces facing away from the sun.</summary>
    public Color AmbientColor { get; set; } = Color.FromBytes(118, 126, 146);

    /// <summary>
    /// The light bounced up from the ground onto surfaces facing down, or null for a darker share of
    /// <see cref="AmbientColor"/>.
    /// </summary>
    public Color? GroundColor { get; set; }

    /// <summary>The direction the light travels in the world (the owner's forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Rendering().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
