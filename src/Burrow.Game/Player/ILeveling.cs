namespace Burrow.Game;

/// <summary>A player component whose values scale with the level (maximum health, attack damage).</summary>
public interface ILeveling
{
    void OnLevelChange(int level);
}
