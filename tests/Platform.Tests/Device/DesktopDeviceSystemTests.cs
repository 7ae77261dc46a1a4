using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Device;

[Collection("Global state")]
public sealed class DesktopDeviceSystemTests
{
    [Theory]
    [InlineData("http://example.com/terms")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Only_secure_web_pages_are_handed_to_the_browser(string address)
    {
        var warnings = new List<string>();
        using var capture = Log.Capture((_, message) => warnings.Add(message));
        var system = new DesktopDeviceSystem(Path.GetTempPath(), 33, 33);

        Assert.False(system.OpenUrl(new Uri(address)));
        Assert.Contains(warnings, w => w.Contains("only https pages"));
    }
}
