using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Services;

/// <summary>
/// One screen's subscription to the ad service's two load events, from its opening to its closing. The service
/// outlives scene loads, so a screen destroyed with its scene must stop listening as well.
/// </summary>
public sealed class AdLoadListener(Action<LoadState> onStartLoading, Action<LoadState> onFinishLoading)
{
    private ADMobInstance? ads;

    public void Listen()
    {
        Stop();
        ads = ADMobInstance.Instance;
        ads.OnStartLoading += onStartLoading;
        ads.OnFinishLoading += onFinishLoading;
    }

    public void Stop()
    {
        if (ads != null)
        {
            ads.OnStartLoading -= onStartLoading;
            ads.OnFinishLoading -= onFinishLoading;
            ads = null;
        }
    }
}
