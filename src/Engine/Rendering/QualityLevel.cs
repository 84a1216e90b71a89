namespace Engine.Rendering;

/// <summary>One named set of graphics switches the player or the memory check can pick.</summary>
/// <param name="Name">What the settings panel shows.</param>
/// <param name="Shadows">True when shadow-casting shapes throw shadows.</param>
/// <param name="ShadowDistance">How far from the camera, in metres, shadows are drawn.</param>
/// <param name="DrawDistance">Nothing farther than this, in metres, is drawn.</param>
/// <param name="AntiAliasing">
/// Multisample count (0 for none); takes effect when the window is created, on renderers that afford it (a graphics
/// card; a software renderer draws without).
/// </param>
/// <param name="Fog">True when distant shapes fade into the sky colour before the draw distance.</param>
public sealed record QualityLevel(string Name, bool Shadows, float ShadowDistance, float DrawDistance, int AntiAliasing, bool Fog);
