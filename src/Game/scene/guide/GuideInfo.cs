namespace TorvaneMine.MineScene;

/// <summary>The overlays of one guide step, in order of preference.</summary>
public abstract class GuideInfo<TAttach> where TAttach : GuideAttachInfo
{
    public int GuideId;

    public List<TAttach> GuideAttachList = [];
}
