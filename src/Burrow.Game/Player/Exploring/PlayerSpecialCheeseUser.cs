/*
 * Handles the whole pick inside the trigger callback: effects and experience first, then
 * PickCheese, then the events. The layer is looked up at the first contact, so no set-up call is
 * needed.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Takes a golden cheese on contact: a golden burst, a chime, experience, and the quest and achievement events.</summary>
public class PlayerSpecialCheeseUser : Component, ITriggerHandler
{
    public ParticleEffect? goldParticle;
    public AudioClipVolume? goldSound;
    public AudioSource? audioSource;

    /// <summary>
    /// -2 means not looked up yet, which keeps it apart from a failed lookup of -1, so the search
    /// is not repeated.
    /// </summary>
    private int cheeseLayer = -2;

    public void OnTriggerEnter(Collider other)
    {
        if (cheeseLayer == -2) cheeseLayer = Layers.NameToLayer("SpecialCheese");
        if (cheeseLayer < 0 || other.GameObject.Layer != cheeseLayer) return;
        var cheese = other.GameObject.GetComponentInParent<SpecialCheese>(true);
        // A cheese that is no longer active in the scene gives nothing.
        if (cheese == null || !cheese.GameObject.ActiveInHierarchy) return;
        if (goldParticle != null) goldParticle.Play();
        if (goldSound != null) goldSound.PlayOneShot(audioSource);
        var pm = Managers.player;
        if (pm != null) pm.levelingData.ExpGain(cheese.ExpForPick);
        cheese.PickCheese();
        Brindle.Input.FireQuestEvent(QuestEventType.GoldCheese);
        Brindle.Input.FireAchievementEvent(AchievementType.GoldCorn);
    }
}
