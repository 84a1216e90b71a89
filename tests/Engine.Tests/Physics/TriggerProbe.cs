using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger callback it hears as "enter:other", "stay:other" or "exit:other".</summary>
internal sealed class TriggerProbe : Component
{
    public List<string> Heard { get; } = new();

    public int Count(string entry) => Heard.Count(h => h == entry);

    protected internal override void OnTriggerEntered(Collider other) => Heard.Add($"enter:{other.Name}");

    protected internal override void OnTriggerStaying(Collider other) => Heard.Add($"stay:{other.Name}");

    protected internal override void OnTriggerExited(Collider other) => Heard.Add($"exit:{other.Name}");
}
