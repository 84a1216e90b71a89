using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Counts the animation events that reach it, by method name.</summary>
internal sealed class EventCounter : Component
{
    public Dictionary<string, int> Counts { get; } = new();

    public void Hit() => Count(nameof(Hit));

    public void Step() => Count(nameof(Step));

    public void Fire() => Count(nameof(Fire));

    public int this[string name] => Counts.GetValueOrDefault(name);

    private void Count(string name) => Counts[name] = this[name] + 1;
}
