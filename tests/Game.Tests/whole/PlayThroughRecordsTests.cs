using TorvaneMine.Player;
using User;
using Xunit.Sdk;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>The record check the play-through leans on fails on a stray change and on a change that did not happen.</summary>
public sealed class PlayThroughRecordsTests
{
    [Fact]
    public void A_change_outside_the_patterns_and_a_pattern_that_did_not_change_are_both_named()
    {
        var document = UserField.New();
        var before = PlayThroughRecords.Of(document);
        document.UserResourceList[0].Amount = 5;
        document.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = 1, MineTunnelId = 1, Level = 1 });
        var after = PlayThroughRecords.Of(document);

        after.AssertChangedFrom(before, "allowed", ["UserMineTunnelList[0]"], ["UserResourceList[*].Amount"]);
        var stray = Assert.Throws<FailException>(() => after.AssertChangedFrom(before, "stray", ["UserMineTunnelList[*].Level"], []));
        Assert.Contains("changed but should not: UserResourceList[0].Amount \"10\" -> \"5\"", stray.Message);
        Assert.Contains("changed but should not: UserMineTunnelList[0].UserMineTunnelId (none) -> 1", stray.Message);
        var missing = Assert.Throws<FailException>(() => after.AssertChangedFrom(before, "missing", ["UserMineTunnelList[0]", "LastMineAreaId"],
            ["UserResourceList"]));
        Assert.Contains("should have changed: LastMineAreaId", missing.Message);
        Assert.DoesNotContain("changed but should not", missing.Message);
        // A pattern names whole names only: the tunnel list's pattern does not cover a list whose name it begins.
        Assert.Throws<FailException>(() => after.AssertChangedFrom(before, "prefix", ["UserMineTunnelList[0]"], ["UserResource"]));
    }
}
