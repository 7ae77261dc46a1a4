/*
 * Tests opening a web page from the game on a desktop: which addresses are let through, and what
 * the started browser opener can see of the game. The Linux test puts a stub script named xdg-open
 * first on PATH, has the device system start it, and reads the report files it leaves in a
 * temporary folder. Variables are changed through SetVariable, which saves the old values for
 * Dispose to put back.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Device;

[Collection("Process environment")]
public sealed class DesktopDeviceSystemTests : IDisposable
{
    private static readonly Uri Terms = new("https://example.com/terms?a=1&b=2");

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-opener-").FullName;
    private readonly Dictionary<string, string?> savedVariables = [];

    public void Dispose()
    {
        // A variable that was unset is saved as null, and setting null removes it again.
        foreach (var (name, value) in savedVariables)
        {
            Environment.SetEnvironmentVariable(name, value);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("http://example.com/terms")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Only_secure_web_pages_are_handed_to_the_browser(string address)
    {
        var warnings = new List<string>();
        using var capture = Log.Capture((_, message) => warnings.Add(message));
        var system = new DesktopDeviceSystem(Path.GetTempPath(), 33, 33);

        // A refusal is a false result plus a logged warning, not an exception.
        Assert.False(system.OpenUrl(new Uri(address)));
        Assert.Contains(warnings, w => w.Contains("only https pages"));
    }

    [LinuxFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_browser_opener_gets_no_secrets_and_no_handles_of_the_game_and_a_quick_second_tap_opens_nothing()
    {
        var report = Path.Combine(folder, "report");
        var stub = Path.Combine(folder, "xdg-open");
        // The stub notes its address and environment, then lists the handles it was given.
        File.WriteAllText(stub, $"#!/bin/sh\n{{ echo \"opened $1\"; env; }} >> '{report}.env'\nexec ls -l /proc/self/fd > '{report}.fd'\n");
        File.SetUnixFileMode(stub, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        SetVariable("PATH", folder + ":" + Environment.GetEnvironmentVariable("PATH"));
        SetVariable("TORVANE_SAVE_KEY", "00112233445566778899aabbccddeeff");
        SetVariable("TORVANE_TEST_API_TOKEN", "token-value");
        // KEYBOARD contains KEY, but as part of a longer word, so this variable must get through.
        SetVariable("TORVANE_TEST_KEYBOARD", "kept");
        var held = Path.Combine(folder, "held-by-the-game");
        // Inheritable lets a child process receive this handle, so its absence from the stub's
        // list shows that the opener was started without it.
        using var handle = new FileStream(held, FileMode.Create, FileAccess.Write, FileShare.Inheritable);
        var system = new DesktopDeviceSystem(folder, 33, 33);

        Assert.True(system.OpenUrl(Terms));
        // The quick second call also returns true, yet a single "opened" line is expected below.
        Assert.True(system.OpenUrl(Terms));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The shell creates the .fd file empty before ls fills it, so its existence is not enough.
        // Once it has content the .env file is complete, as the stub writes that first.
        while (!File.Exists(report + ".fd") || new FileInfo(report + ".fd").Length == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the opener did not run");
            Thread.Sleep(20);
        }
        // Gives a second opener, if one was started, time to write its line.
        Thread.Sleep(300);

        var environment = File.ReadAllText(report + ".env");
        Assert.Single(environment.Split('\n'), line => line == "opened " + Terms.AbsoluteUri);
        Assert.DoesNotContain("00112233445566778899aabbccddeeff", environment);
        Assert.DoesNotContain("token-value", environment);
        Assert.Contains("TORVANE_TEST_KEYBOARD=kept", environment);
        Assert.DoesNotContain(held, File.ReadAllText(report + ".fd"));
    }

    /// <summary>
    /// Case is ignored and part of a word is not enough: github_token is a secret,
    /// GNOME_KEYRING_CONTROL is not.
    /// </summary>
    [Theory]
    [InlineData("TORVANE_SAVE_KEY", true)]
    [InlineData("AWS_SECRET_ACCESS_KEY", true)]
    [InlineData("github_token", true)]
    [InlineData("DB_PASSWORD", true)]
    [InlineData("GNOME_KEYRING_CONTROL", false)]
    [InlineData("DBUS_SESSION_BUS_ADDRESS", false)]
    [InlineData("PATH", false)]
    public void A_variable_is_a_secret_by_a_word_of_its_name(string name, bool secret) =>
        Assert.Equal(secret, DesktopDeviceSystem.IsSecretVariable(name));

    private void SetVariable(string name, string value)
    {
        // TryAdd keeps the first saved value, so changing a variable twice still restores what was
        // there before the test.
        savedVariables.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
    }
}
