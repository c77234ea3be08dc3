namespace Burrow.Game;

/// <summary>Carried by every wife the player can walk up to (a wild one or the bedroom one); the keepers recognise her by it.</summary>
public interface IWifeBehaviour
{
}
