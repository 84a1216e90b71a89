namespace Game.Platform.Tweens;

/// <summary>How a tween moves from its start to its end over time.</summary>
public enum Ease
{
    /// <summary>At an even pace.</summary>
    Linear,

    /// <summary>Fast at first, settling gently.</summary>
    OutQuad,

    /// <summary>Overshoots a little and springs back, the usual button pop.</summary>
    OutBack,

    /// <summary>Slow at both ends.</summary>
    InOutSine,
}
