namespace Burrow.Game.Content;

/// <summary>Which play scene the saved state leads to.</summary>
public static class PlayScenes
{
    /// <summary>The season picks between the two forests; the saved location between forest and house.</summary>
    public static string Choose()
    {
        var pm = Managers.player;
        var season = Managers.season;
        bool forest = pm == null || (pm.curLocation & pm.forestMask) != 0;
        string summer = season != null ? season.SummerForestScene : "Test";
        string winter = season != null ? season.WinterForestScene : "Test Winter";
        string house = season != null ? season.HouseScene : "Building2";
        bool isSummer = season == null || season.curSeason == SeasonType.Summer;
        if (!forest) return house;
        return isSummer ? summer : winter;
    }
}
