namespace Vorel.Foundation;

/// <summary>Marks the states that <see cref="GameStateManager.Save"/> writes.</summary>
public class PersistentState : GameState
{
}
