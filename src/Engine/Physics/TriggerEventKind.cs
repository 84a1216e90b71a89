namespace Engine.Physics;

/// <summary>Which trigger callback an overlap change raises.</summary>
internal enum TriggerEventKind
{
    Entered,
    Staying,
    Exited,
}
