using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The wreck and dig keys stand for their buttons: they set the hub's flag only while the button would show.</summary>
public class KeyboardActionsTests
{
    private static void Press(PlayerWorld w, Key key)
    {
        Burrow.Engine.Input.FeedKey(key);
        Burrow.Engine.Input.CommitFrame();
        w.Step();
        Burrow.Engine.Input.CommitFrame();
        w.Step();
    }

    [Fact]
    public void X_and_C_set_their_flags_only_with_something_to_wreck_or_dig_in_reach()
    {
        using var w = new PlayerWorld();
        new GameObject("Keys").AddComponent<KeyboardActions>();
        var player = w.M.SpawnPlayer();
        var ruiner = player.AddComponent<PlayerRuiner>();
        ruiner.Init();
        var digger = player.AddComponent<PlayerDigger>();

        Press(w, Key.X);
        Press(w, Key.C);
        Assert.False(Brindle.Input.isRuinPressed);
        Assert.False(Brindle.Input.isDiggPressed);

        var ruin = RuinItemTemplates.Build(RuinItemType.RuinItem2).GetComponent<RuinItem>()!;
        ruin.OnRespawn();
        ruiner.AddNearItem(ruin);
        digger.nearHeap = SnowHeapTemplate.Build().GetComponent<SnowHeap>();
        Press(w, Key.X);
        Assert.True(Brindle.Input.isRuinPressed);
        Assert.False(Brindle.Input.isDiggPressed);
        Press(w, Key.C);
        Assert.True(Brindle.Input.isDiggPressed);
    }
}
