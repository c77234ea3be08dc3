/*
 * Plays a clip whenever the bound player's PlayerDamageTaker reports an attack. BindTo moves the
 * subscription to each new player, and closing the window stops the clip.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The red screen frame that flashes each time the player is attacked.</summary>
public class DamagedFrame : Component, IInitializableUI, IWindowChild
{
    public ClipPlayer? frameAnimation;
    private PlayerDamageTaker? damageTaker;

    public void OnInitializeUI() => UiBinding.BindPlayer(BindTo);

    private void BindTo(GameObject player)
    {
        // The old player's handler goes before the field is overwritten, while it can still be
        // reached.
        if (damageTaker != null) damageTaker.TakeAttackDamageEvent -= OnAttack;
        damageTaker = player.GetComponent<PlayerDamageTaker>();
        if (damageTaker == null)
        {
            Log.Error("Null ref: DamagedFrame");
            return;
        }
        damageTaker.TakeAttackDamageEvent += OnAttack;
    }

    private void OnAttack(object? _, DamageTaker __)
    {
        if (frameAnimation == null) return;
        // Restarts from the first frame, so a second hit during a flash shows a full flash again.
        StopAndRewind();
        frameAnimation.Play();
    }

    public void WindowChangeState(bool enabled)
    {
        if (!enabled) StopAndRewind();
    }

    private void StopAndRewind()
    {
        if (frameAnimation == null) return;
        frameAnimation.Stop();
        frameAnimation.Rewind();
    }
}
