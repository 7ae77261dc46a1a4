using TorvaneMine.Platform.Device;

namespace Vorel.Data.User;

/// <summary>A named countdown to an expiry date on the UTC clock.</summary>
public class DefaultTimer
{
    private string name = "";
    private DateTime expireDate = UtcClock.Now;
    private double remainTime;

    public string Name => name;

    public DateTime ExpireDate => expireDate;

    /// <summary>Seconds left as of the last <see cref="Update"/>.</summary>
    public double RemainTime => remainTime;

    public void Initialize(string name, DateTime expire, double remain)
    {
        this.name = name;
        expireDate = expire;
        remainTime = remain;
    }

    public void Initialize(string name, double remain)
    {
        this.name = name;
        expireDate = UtcClock.Now.AddSeconds(remain);
        remainTime = remain;
    }

    public void Update() => remainTime = Math.Max(0, (expireDate - UtcClock.Now).TotalSeconds);
}
