/*
 * Plays the quest sounds and particles from two events of the quest spawner, which Init subscribes
 * to and OnDestroy releases.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A chime when a quest starts, another and a golden burst when one is completed.</summary>
public class PlayerQuest : Component
{
    public AudioSource? audioSource;
    public AudioClipVolume? newQuestSound;
    public AudioClipVolume? completeQuestSound;
    public ParticleEffect? questParticle;

    private QuestSpawner? director;

    public void Init()
    {
        // The spawner is looked up once and kept, so OnDestroy detaches from the same object even
        // if the manager has changed by then. Without a spawner at Init the component stays
        // silent.
        director = Managers.quest != null ? Managers.quest.questSpawner : null;
        if (director == null) return;
        director.QuestStartEvent += OnQuestStart;
        director.QuestCompleteEvent += OnQuestComplete;
    }

    private void OnQuestStart(IQuest _) => newQuestSound?.PlayOneShot(audioSource);

    private void OnQuestComplete(IQuest _)
    {
        completeQuestSound?.PlayOneShot(audioSource);
        if (questParticle != null) questParticle.Play();
    }

    protected override void OnDestroy()
    {
        if (director == null) return;
        director.QuestStartEvent -= OnQuestStart;
        director.QuestCompleteEvent -= OnQuestComplete;
    }
}
