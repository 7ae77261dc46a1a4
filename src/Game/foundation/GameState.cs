namespace Vorel.Foundation;

/// <summary>Base of the state classes; a state carries its data as public members.</summary>
public class GameState
{
}
