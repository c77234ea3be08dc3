/*
 * Listens to the teleporter's location changes and swaps the music between a lowered volume and
 * the one remembered in tempVolume on the way in.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Lowers the music while the player is in a room of the forest burrow and restores it outside.</summary>
public class PlayerAudio : Component
{
    public AudioSource? musicSource;
    public PlayerTeleporter? myTeleporter;
    public float forestHoleVolume = 0.4f;
    public float tempVolume = 1f;
    public LocationType outsideMask = EnumMasks.Outside;
    public LocationType forestHoleMask = EnumMasks.ForestHole;

    private PlayerTeleporter? subscribedTo;

    public void Init()
    {
        if (myTeleporter == null) myTeleporter = GetComponent<PlayerTeleporter>();
        if (myTeleporter == null) return;
        myTeleporter.ChangeLocationEvent += OnChangeLocation;
        subscribedTo = myTeleporter;
    }

    public void OnChangeLocation(LocationType previous, LocationType next)
    {
        if (musicSource == null) return;
        if ((next & forestHoleMask) != 0)
        {
            // Going from one burrow room to another finds the volume already lowered. Leaving here
            // keeps tempVolume from being overwritten with the low value, which would leave the
            // music quiet outside too.
            if (musicSource.Volume == forestHoleVolume) return;
            tempVolume = musicSource.Volume;
            musicSource.Volume = forestHoleVolume;
        }
        else if (musicSource.Volume != tempVolume) musicSource.Volume = tempVolume;
    }

    protected override void OnDestroy()
    {
        // The public myTeleporter may have been reassigned since Init, so the handler comes off
        // the instance it was added to.
        if (subscribedTo != null) subscribedTo.ChangeLocationEvent -= OnChangeLocation;
    }
}
