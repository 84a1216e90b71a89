namespace Engine.Diagnostics;

/// <summary>
/// A component of a helper that plays the game from outside (a bot at the controls): its object and the children are
/// left out of the state digest, so a run the helper played and a replay of the same input reach the same digest.
/// </summary>
public interface IStateHashExempt
{
}
