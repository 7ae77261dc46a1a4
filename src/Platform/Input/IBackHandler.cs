namespace TorvaneMine.Platform.Input;

/// <summary>The back key (Escape): offered from the last live handler in scene order backwards until one takes it.</summary>
public interface IBackHandler
{
    /// <summary>True when this component took the key.</summary>
    bool OnBack();
}
