using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A drink source (no item): what one drink is worth. The drinkers read it.</summary>
public class Water : Component
{
    public float expPerDrink;
    public float satietyPerDrink;

    public float ExpPerDrink => expPerDrink;
    public float SatietyPerDrink => satietyPerDrink;
}
