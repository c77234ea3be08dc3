using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>The project's layer table: the numbers scenes and code agree on. Defined once per process.</summary>
public static class GameLayers
{
    public const string Terrain = "Terrain";
    public const string Floor = "Floor";
    public const string Player = "Player";
    public const string Teleport = "Teleport";
    /// <summary>Walls and ceilings: solid to the mouse and to the camera's pull-in, but no ground to walk or tilt on.</summary>
    public const string Wall = "Wall";
    /// <summary>The player's scanning volume: it touches only the building sites.</summary>
    public const string Scaner = "Scaner";

    private static readonly string[] Names =
    [
        Terrain, Floor, Player, "Item", "Storage", "巢穴", "ConstructionSite", "RepairSite", "NestConstructionSite",
        Teleport, "RuinItem", "ExploreArea", "PlayerHideTrigger", "SpecialCheese", "AI", "Obstacle", "SnowHeap", Wall, Scaner,
    ];

    private static bool defined;

    public static void Define()
    {
        if (defined) return;
        defined = true;
        // Water (4) is one of the engine's built-in layers; the game's own start at 8.
        for (int i = 0; i < Names.Length; i++) Layers.Define(8 + i, Names[i]);
    }

    public static int Of(string name) => Layers.NameToLayer(name);
}
