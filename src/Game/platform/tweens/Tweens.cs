using System.Numerics;
using Engine.Core;

namespace Game.Platform.Tweens;

/// <summary>The tweening library's entry points.</summary>
public static class Tweens
{
    /// <summary>
    /// Tweens the object's scale to <paramref name="to"/> over <paramref name="seconds"/>. Menus count real time by
    /// default, so a paused game's menus still move.
    /// </summary>
    public static ScaleTween Scale(SceneObject target, Vector3 to, float seconds, Ease ease = Ease.OutBack, bool realTime = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        ScaleTween tween = target.GetComponent<ScaleTween>() ?? target.AddComponent(new ScaleTween());
        tween.Run(to, seconds, ease, realTime);
        return tween;
    }

    /// <summary>Stops the object's scale tween, if any, where it is.</summary>
    public static void Cancel(SceneObject target) => target.GetComponent<ScaleTween>()?.Stop();
}
