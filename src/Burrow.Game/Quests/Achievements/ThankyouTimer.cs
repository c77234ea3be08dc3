using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Counts the time played for the thank-you achievement: every 15 s of game time it adds 15 s to the saved
/// count and raises <see cref="AchievementType.ThankYou"/>; when the count reaches the achievement's hours
/// it raises the event once more and stops for good. Paused time (time scale 0) does not count.
/// </summary>
public class ThankyouTimer : Component
{
    public const int StepSeconds = 15;

    public Achievements? achievements;

    private ServiceManager? waitingFor;

    public bool IsCounting { get; private set; }

    protected override void OnStart()
    {
        var service = Managers.service;
        if (service == null || achievements == null)
        {
            Log.Error("Null ref: ThankyouTimer");
            return;
        }
        if (service.IsLoadingEnd) Initialize();
        else
        {
            waitingFor = service;
            service.DataLoadEvent += Initialize;
        }
    }

    protected override void OnDestroy()
    {
        if (waitingFor != null) waitingFor.DataLoadEvent -= Initialize;
    }

    private void Initialize()
    {
        if (waitingFor != null)
        {
            waitingFor.DataLoadEvent -= Initialize;
            waitingFor = null;
        }
        if (Elapsed / 3600 < achievements!.m_hoursToThankYou) StartRoutine(Count());
    }

    private static int Elapsed => Managers.service.achievementsData.thankYouElapsedSeconds;

    private IEnumerator Count()
    {
        IsCounting = true;
        while (true)
        {
            if (Elapsed / 3600 >= achievements!.m_hoursToThankYou)
            {
                Brindle.Input.FireAchievementEvent(AchievementType.ThankYou);
                IsCounting = false;
                yield break;
            }
            yield return new WaitSeconds(StepSeconds);
            Managers.service.achievementsData.thankYouElapsedSeconds += StepSeconds;
            Brindle.Input.FireAchievementEvent(AchievementType.ThankYou);
        }
    }
}
