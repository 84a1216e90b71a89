namespace Engine.Ui;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    /// <summary>The value grows towards the right.</summary>
    LeftToRight,

    /// <summary>The value grows towards the left.</summary>
    RightToLeft,

    /// <summary>The value grows upwards.</summary>
    BottomToTop,

    /// <summary>The value grows downwards.</summary>
    TopToBottom,
}
