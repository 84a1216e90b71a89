namespace Engine.Core;

/// <summary>Destroys its object once a delay of scaled time has passed.</summary>
internal sealed class DelayedDestroy : Component
{
    private readonly float _delay;
    private float _elapsed;

    public DelayedDestroy()
        : this(0)
    {
    }

    public DelayedDestroy(float delay)
    {
        _delay = delay;
    }

    protected internal override void OnFrame()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _delay)
        {
            World.Destroy(Owner);
        }
    }
}
