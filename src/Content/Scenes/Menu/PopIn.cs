using System.Numerics;
using Engine.Core;
using Game.Platform.Tweens;

namespace Content.Scenes.Menu;

/// <summary>Each time its object appears it grows from a little smaller to full size, so a refreshed panel catches the eye.</summary>
public sealed class PopIn : Component
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Transform.LocalScale = new Vector3(0.92f);
        Tweens.Scale(Owner, Vector3.One, 0.25f, Ease.OutBack);
    }
}
