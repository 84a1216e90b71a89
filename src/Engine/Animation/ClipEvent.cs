namespace Engine.Animation;

/// <summary>A named call at a moment of a clip: the method is called on the animated object's components.</summary>
/// <param name="Time">Seconds from the start of the clip, within its length.</param>
/// <param name="MethodName">The operation called by name on the owner's components; a missing receiver is no error.</param>
public readonly record struct ClipEvent(float Time, string MethodName);
