/*
 * Checks the rewarded ad component against a scripted ad service that answers when a test tells it
 * to. The course is initialise, load, show, then load the next ad, with a delayed retry after a
 * failed load. Service answers may arrive on another thread, while listeners and show callbacks
 * are called on a later frame, so tests raise an answer, run a frame and then look. Start brings
 * the component to the loading state from which most of these tests begin.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Services;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Game.Tests.Services;

public sealed class ADMobInstanceTests : IDisposable
{
    private readonly ServiceScope scope = new();
    /// <summary>
    /// Start and finish events in the order they were reported, written as text such as "start
    /// LOADING".
    /// </summary>
    private readonly List<string> events = [];
    private readonly ADMobInstance ads;

    public ADMobInstanceTests()
    {
        scope.Frames(1);
        ads = ADMobInstance.Instance;
        ads.OnStartLoading += s => events.Add("start " + s);
        ads.OnFinishLoading += s => events.Add("finish " + s);
    }

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Initialising_completes_once_the_service_answers_and_then_requests_an_ad()
    {
        var completed = 0;
        ads.Initialize(() => completed++);
        // A request made before the service has answered must create no ad; the first one comes
        // from the initialisation itself.
        ads.CreateNRequestAd();
        Assert.Empty(scope.Ads.Ads);

        scope.Ads.CompleteInitialization();
        scope.Frames(1);
        Assert.Equal(1, completed);
        Assert.True(ads.IsLoading());
        Assert.Equal(1, scope.Ads.LastAd!.LoadCalls);
        Assert.Equal(["start LOADING"], events);

        // Once the service is ready, the callback runs inside the call, without waiting for a
        // frame.
        ads.Initialize(() => completed++);
        Assert.Equal(2, completed);

        // Answered on a worker thread: the state changes there, the finish event comes on a frame.
        OnOtherThread(scope.Ads.LastAd.RaiseLoaded);
        // The worker thread has already ended here, so a missing finish event means it is waiting
        // for a frame, not that the thread was slow.
        Assert.Equal(["start LOADING"], events);
        scope.Frames(1);
        Assert.True(ads.IsLoaded());
        Assert.Equal(["start LOADING", "finish LOADED"], events);
    }

    [Fact]
    public void A_failed_load_is_retried_after_300_seconds_and_a_late_answer_of_the_old_ad_is_ignored()
    {
        Start();
        var first = scope.Ads.LastAd!;
        first.RaiseFailedToLoad();
        scope.Frames(1);
        Assert.Equal(LoadState.LOADERROR, ads.loadState);
        Assert.Equal(["start LOADING", "finish LOADERROR"], events);

        // At 0.25 seconds a frame, 300 seconds are 1200 frames. After 1199 frames 299.75 seconds
        // have passed and there is still one ad; two more make 300.25 and the second is requested.
        scope.Host.Window.FrameSeconds = 0.25;
        scope.Frames(1199);
        Assert.Single(scope.Ads.Ads);
        scope.Frames(2);
        Assert.Equal(2, scope.Ads.Ads.Count);
        Assert.True(ads.IsLoading());

        // The first ad has been replaced, so its answer must not make the second look loaded.
        first.RaiseLoaded();
        scope.Frames(2);
        Assert.True(ads.IsLoading());
        scope.Ads.LastAd!.RaiseLoaded();
        scope.Frames(1);
        Assert.True(ads.IsLoaded());
    }

    [Fact]
    public void A_request_while_loading_is_ignored()
    {
        Start();
        ads.CreateNRequestAd();
        Assert.Single(scope.Ads.Ads);
    }

    /// <summary>
    /// The answers are raised without a frame between them, so they have to be kept in order and
    /// delivered together. A close without a reward reports just the close, and opening reports
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "closed" }, "close")]
    [InlineData(new[] { "reward", "closed" }, "reward close")]
    [InlineData(new[] { "opening", "reward", "closed" }, "reward close")]
    [InlineData(new[] { "failed" }, "fail")]
    public void A_show_reports_its_outcome_then_a_new_ad_is_requested(string[] sdkEvents, string outcome)
    {
        Start();
        scope.Ads.LastAd!.RaiseLoaded();
        scope.Frames(1);
        // Drops the events of the first load, so that the later checks see those of the
        // replacement ad alone.
        events.Clear();
        // Kept in a variable because LastAd will be the replacement as soon as the show has ended.
        var shown = scope.Ads.LastAd;
        var calls = new List<string>();
        ads.Show(() => calls.Add("reward"), () => calls.Add("close"), () => calls.Add("fail"));
        Assert.Equal(1, shown.ShowCalls);
        Assert.Equal(ShowState.SHOWING, ads.showState);
        // An ad being shown still counts as loaded; showState is what tells the two situations
        // apart.
        Assert.True(ads.IsLoaded());

        foreach (var e in sdkEvents)
        {
            Action raise = e switch
            {
                "opening" => shown.RaiseOpening,
                "reward" => shown.RaiseEarnedReward,
                "closed" => shown.RaiseClosed,
                _ => shown.RaiseFailedToShow,
            };
            raise();
        }
        scope.Frames(1);
        Assert.Equal(outcome, string.Join(' ', calls));
        // The frame that delivers the outcome also requests the next ad, without a call from the
        // test.
        Assert.Equal(2, scope.Ads.Ads.Count);
        Assert.Equal(["start LOADING"], events);

        scope.Ads.LastAd!.RaiseLoaded();
        scope.Frames(1);
        Assert.Equal(["start LOADING", "finish LOADED"], events);
    }

    [Fact]
    public void A_failed_show_asks_for_the_next_ad_on_the_main_thread()
    {
        Start();
        scope.Ads.LastAd!.RaiseLoaded();
        scope.Frames(1);
        var failed = false;
        ads.Show(null, null, () => failed = true);

        OnOtherThread(scope.Ads.LastAd.RaiseFailedToShow);
        // Still one ad: the worker thread may record the failure, but creating the next ad is left
        // to the frame.
        Assert.Single(scope.Ads.Ads);
        scope.Frames(1);
        Assert.True(failed);
        Assert.Equal(2, scope.Ads.Ads.Count);
    }

    [Fact]
    public void A_second_component_removes_its_own_object()
    {
        // The duplicate is destroyed, together with its object, while it is being added, so no
        // frame is needed before the check.
        var second = new SceneObject("Other").AddComponent<ADMobInstance>();
        Assert.True(second.IsDestroyed);
        Assert.Same(ads, ADMobInstance.Instance);
        Assert.True(ads.SceneObject.KeepAcrossReload);
    }

    /// <summary>
    /// Join waits for the action to finish, so what the tests check next does not depend on thread
    /// timing.
    /// </summary>
    private static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    /// <summary>
    /// Leaves one ad loading and no answer given. The list is reset to a single start entry, so
    /// tests can compare it from the load onwards.
    /// </summary>
    private void Start()
    {
        ads.Initialize(() => { });
        scope.Ads.CompleteInitialization();
        scope.Frames(1);
        events.Clear();
        events.Add("start LOADING");
    }
}
