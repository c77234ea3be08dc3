namespace Burrow.Game.Brindle;

/// <summary>A countdown that its owner advances by hand with a delta time.</summary>
public class Timer
{
    /// <summary>What the first advance starts from.</summary>
    public enum StartState
    {
        /// <summary>The full interval.</summary>
        Full = 0,
        /// <summary>Already run out.</summary>
        Elapsed = 1,
    }

    public float interval = 1f;
    public float timeLeft;
    public StartState startState = StartState.Elapsed;
    public const float minimum = 0f;
    private bool _isPaused;
    private bool isFirstPass = true;

    public Timer(float interval, StartState startState)
    {
        this.interval = interval;
        this.startState = startState;
    }

    /// <summary>
    /// Advances the countdown. The first call sets it up from the start state (a full timer is then
    /// advanced in the same call); a paused timer is set up but not advanced.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (isFirstPass)
        {
            timeLeft = startState == StartState.Elapsed ? 0f : interval;
            isFirstPass = false;
        }
        if (_isPaused || timeLeft <= minimum) return;
        timeLeft = MathF.Max(minimum, timeLeft - deltaTime);
    }

    /// <summary>Run out, once it has been advanced at least once.</summary>
    public bool Elapsed => !isFirstPass && timeLeft <= minimum;

    public void Restart()
    {
        timeLeft = interval;
        _isPaused = false;
        isFirstPass = false;
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public bool IsPaused
    {
        get => _isPaused;
        set => _isPaused = value;
    }

    public void SetToZero() => timeLeft = minimum;

    public float TimeLeft => timeLeft;
    public float TimeLeftPart => timeLeft / interval;
    public float TimePassed => interval - timeLeft;
    public float TimePassedPart => TimePassed / interval;
}
