using Engine.Animation;

namespace Content.Characters;

/// <summary>
/// The soldiers' animation state machine: "AnimState" 0 to 3 picks idle, walk, run or shoot, and the "Attack"
/// trigger starts the shot from any state. The states carry no clips; <see cref="SoldierPose"/> draws each one.
/// </summary>
public static class SoldierMachine
{
    /// <summary>State names, in "AnimState" order.</summary>
    public const string Idle = "Idle";

    /// <inheritdoc cref="Idle"/>
    public const string Walk = "Walk";

    /// <inheritdoc cref="Idle"/>
    public const string Run = "Run";

    /// <inheritdoc cref="Idle"/>
    public const string Shoot = "Shoot";

    /// <summary>Seconds of the shot's raise-and-recoil.</summary>
    public const float ShootLength = 0.45f;

    private static readonly Lazy<StateMachineDefinition> Shared = new(Build);

    /// <summary>The one definition every soldier's animator shares.</summary>
    public static StateMachineDefinition Definition => Shared.Value;

    private static StateMachineDefinition Build()
    {
        var machine = new StateMachineBuilder("soldier")
            .WholeNumber("AnimState")
            .Trigger("Attack")
            .State(Idle, 2.4f, loop: true)
            .State(Walk, 1.1f, loop: true)
            .State(Run, 0.62f, loop: true)
            .State(Shoot, ShootLength)
            .DefaultState(Idle)
            .StatesByInteger("AnimState", 0.12f, Idle, Walk, Run, Shoot);
        machine.FromAnyState(Shoot).If("Attack").AllowSelf();
        return machine.Build();
    }
}
