/*
 * Puts a season and a player location into the managers and checks the scene name that
 * PlayButton.ChoosePlayScene derives from them. House locations give "Building2" in summer and
 * winter alike, while forest ones give "Test" or "Test Winter" by season.
 */
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.Content;

public class PlaySceneChoiceTests
{
    [Theory]
    [InlineData(SeasonType.Summer, LocationType.ForestHole_Storage, "Test")]
    [InlineData(SeasonType.Summer, LocationType.Forest, "Test")]
    [InlineData(SeasonType.Summer, LocationType.House_Lobby, "Building2")]
    [InlineData(SeasonType.Winter, LocationType.Forest, "Test Winter")]
    [InlineData(SeasonType.Winter, LocationType.House, "Building2")]
    public void The_saved_location_picks_forest_or_house_and_the_season_picks_the_forest(SeasonType season, LocationType location, string scene)
    {
        using var world = new ManagersWorld();
        world.Season.curSeason = season;
        world.Player.curLocation = location;
        // The button is given no arguments, so season and location must be in the managers before
        // it is asked.
        var play = new Burrow.Engine.GameObject("Play").AddComponent<PlayButton>();
        Assert.Equal(scene, play.ChoosePlayScene());
    }
}
