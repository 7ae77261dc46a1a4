/*
 * Tests calling a component's registered actions by name, after a delay with Invoke or at once
 * with SendMessage. Named registers actions that write into its Calls list, and the tests step the
 * headless host and compare that list. The host has to exist before the component is made, since a
 * new SceneObject joins the active scene.
 */
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Named named;

    public DelayedCallTests()
    {
        named = new SceneObject("n").AddComponent<Named>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_named_action_runs_once_after_its_delay_unless_cancelled()
    {
        named.Invoke("Retry", 0.5f);
        named.Invoke("Close", 0.5f);
        named.CancelInvoke("Close");
        Assert.True(named.IsInvoking("Retry"));

        // At 60 frames a second 0.5 s is 30 frames. Checking after 29 and 31 keeps rounding at the
        // 30th out of the result.
        host.Frames(29);
        Assert.Empty(named.Calls);
        host.Frames(2);

        Assert.Equal(["Retry"], named.Calls);
        Assert.False(named.IsInvoking("Retry"));
    }

    [Fact]
    public void A_destroyed_component_gets_no_delayed_call_and_an_unknown_name_is_refused()
    {
        // Even a delay of 0 does not run inside the call, so the destroy still comes first.
        named.Invoke("Retry", 0f);
        named.SceneObject.Destroy();
        host.Frames(2);

        Assert.Empty(named.Calls);
        var other = new SceneObject("m").AddComponent<Named>();
        // The name is checked when Invoke is called, not when the delay runs out.
        var error = Assert.Throws<ArgumentException>(() => other.Invoke("Missing", 1f));
        Assert.Contains("Missing", error.Message);
    }

    [Fact]
    public void Messages_by_name_reach_every_component_that_registered_the_name_with_its_argument()
    {
        var second = named.SceneObject.AddComponent<Named>();

        Assert.True(named.SceneObject.SendMessage("OnAnimationEventImpl", "popup_close_ani_end"));
        Assert.False(named.SceneObject.SendMessage("Nothing"));

        Assert.Equal(["event:popup_close_ani_end"], named.Calls);
        Assert.Equal(["event:popup_close_ani_end"], second.Calls);
    }

    private sealed class Named : Component
    {
        public Named()
        {
            RegisterAction("Retry", () => Calls.Add("Retry"));
            RegisterAction("Close", () => Calls.Add("Close"));
            RegisterAction("OnAnimationEventImpl", arg => Calls.Add($"event:{arg}"));
        }

        public List<string> Calls { get; } = [];
    }
}
