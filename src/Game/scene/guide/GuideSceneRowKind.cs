namespace TorvaneMine.MineScene;

/// <summary>What a row of the guide scene data gives: an overlay of a step, or an object the step reveals, of either guide.</summary>
public enum GuideSceneRowKind
{
    MineAreaOverlay,
    MineAreaUnlock,
    TutorialOverlay,
    TutorialUnlock,
}
