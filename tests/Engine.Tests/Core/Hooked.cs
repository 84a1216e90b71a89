using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A recorder whose callbacks can also run a piece of test code, for changes made from inside a callback.</summary>
internal sealed class Hooked : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "h";

    public Action<Hooked>? WhenCreated { get; set; }

    public Action<Hooked>? WhenEnabled { get; set; }

    public Action<Hooked>? WhenDisabled { get; set; }

    protected internal override void OnCreated()
    {
        Journal.Add($"{Label}.created");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnabled()
    {
        Journal.Add($"{Label}.enabled");
        WhenEnabled?.Invoke(this);
    }

    protected internal override void OnDisabled()
    {
        Journal.Add($"{Label}.disabled");
        WhenDisabled?.Invoke(this);
    }
}
