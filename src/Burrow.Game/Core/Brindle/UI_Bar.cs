/*
 * Drives a progress bar: SetValueInstant writes the fill directly, while SetValueSlowly and
 * SetValueSlowlyBackground start the Smooth and Band routines on mainFillImage. Both routines
 * share smootherCor, so a new slow change stops the one in progress before starting its own. The
 * parameter called speed is a duration in seconds, so a larger value gives a slower change.
 * endAction runs when a change completes, but not when it is stopped midway or when the bar's
 * object is inactive. The alarm does not follow the fill: the owner passes the value to test to
 * UpdateAlarmAnimation.
 */
using System.Collections;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Brindle;

/// <summary>
/// A bar drawn as a filled image, with an optional background band that shows the latest change and an
/// optional looping alarm animation. Smooth changes advance once per physics step, so they wait while the
/// game is paused.
/// </summary>
[Serializable]
public class UI_Bar
{
    public GameObject? MainBarObject;
    /// <summary>Its fill amount is the bar's value; it also hosts the bar's routines.</summary>
    public Image? mainFillImage;
    public Image? animFillImage;
    /// <summary>
    /// Handle of the slow change in progress; Smooth and Band set it back to null when they reach
    /// their end.
    /// </summary>
    public Routine? smootherCor;
    public ClipPlayer? alarmAnimation;
    public float alarmValue = 900f;
    public bool alarmWhenLess;

    public bool enabled
    {
        get
        {
            if (MainBarObject == null) { LogMissingMain(); return false; }
            return MainBarObject.ActiveSelf;
        }
        set
        {
            if (MainBarObject == null) { LogMissingMain(); return; }
            MainBarObject.SetActive(value);
        }
    }

    /// <summary>
    /// During a slow change this is the fill drawn at that moment, not the target value.
    /// </summary>
    public float CurValue => mainFillImage == null ? 0f : mainFillImage.FillAmount;

    private static void LogMissingMain() => Log.Info("UI_Bar error: nullPointerException (MainBarObject)");

    /// <summary>
    /// Emptying the band as well leaves the main fill as the only visible part.
    /// </summary>
    public void SetValueInstant(float value)
    {
        if (mainFillImage != null) mainFillImage.FillAmount = value;
        if (animFillImage != null) animFillImage.FillAmount = 0f;
    }

    public void SetValueSlowly(float value, Action? endAction, float speed)
    {
        // A bar that is already full and is told to be full finishes here, before the null checks
        // and without a routine.
        if (value == 1f && mainFillImage != null && mainFillImage.FillAmount == 1f)
        {
            endAction?.Invoke();
            return;
        }
        if (MainBarObject == null || mainFillImage == null)
        {
            Log.Error("UI_Bar error: nullPointerException (SetValueSlowly)");
            return;
        }
        if (smootherCor is not null)
        {
            if (animFillImage != null) animFillImage.FillAmount = 0f;
            mainFillImage.StopRoutine(smootherCor);
            smootherCor = null;
        }
        if (!MainBarObject.ActiveInHierarchy)
        {
            SetValueInstant(value);
            return;
        }
        // Written as a negated test so that NaN is caught along with zero and negative durations.
        if (!(speed > 0f))
        {
            // No time to animate over: set it now and finish as an animation would.
            mainFillImage.FillAmount = value;
            endAction?.Invoke();
            return;
        }
        smootherCor = mainFillImage.StartRoutine(Smooth(mainFillImage, value, endAction, speed));
    }

    private IEnumerator Smooth(Image fill, float value, Action? endAction, float speed)
    {
        // Number of physics steps in the duration, kept fractional so that the increment is not
        // distorted by rounding.
        float perStep = speed / Time.FixedDeltaTime;
        int steps = (int)perStep;
        float increment = (value - fill.FillAmount) / perStep;
        // With speed 1 and a physics step of 0.02 s, perStep is 50 and the body runs 51 times; the
        // assignment after the loop puts the fill exactly on value.
        for (int i = 0; i <= steps; i++)
        {
            fill.FillAmount += increment;
            yield return WaitFixedStep.Instance;
        }
        fill.FillAmount = value;
        // Cleared before the callback, so that a new slow change started from endAction keeps its
        // own handle.
        smootherCor = null;
        endAction?.Invoke();
    }

    public void SetValueSlowlyBackground(float value, Action? endAction, float speed)
    {
        if (value == 1f && mainFillImage != null && mainFillImage.FillAmount == 1f)
        {
            endAction?.Invoke();
            return;
        }
        if (MainBarObject == null || mainFillImage == null || animFillImage == null)
        {
            Log.Error("UI_Bar error: nullPointerException (SetValueSlowlyBackground)");
            return;
        }
        // Band switches this image off when it ends, so each new change has to switch it on again.
        animFillImage.Enabled = true;
        if (smootherCor is not null)
        {
            mainFillImage.StopRoutine(smootherCor);
            smootherCor = null;
        }
        if (!MainBarObject.ActiveInHierarchy)
        {
            SetValueInstant(value);
            return;
        }
        if (!(speed > 0f))
        {
            mainFillImage.FillAmount = value;
            animFillImage.FillAmount = value;
            animFillImage.Enabled = false;
            endAction?.Invoke();
            return;
        }
        // No change to show: the band would end in its first step, so end it here without a routine
        // (bars are told their value every frame, and a routine for nothing is garbage).
        float increment = (value - mainFillImage.FillAmount) / (speed / Time.FixedDeltaTime);
        // Neither comparison holds for an increment of zero or NaN.
        if (!(increment > 0f) && !(increment < 0f) && mainFillImage.GameObject.ActiveInHierarchy)
        {
            mainFillImage.FillAmount = value;
            animFillImage.FillAmount = value;
            animFillImage.Enabled = false;
            endAction?.Invoke();
            return;
        }
        smootherCor = mainFillImage.StartRoutine(Band(mainFillImage, animFillImage, value, endAction, speed));
    }

    /// <summary>
    /// Going up, the band jumps to the target and the main fill climbs to it; going down, the main
    /// fill drops at once and the band shrinks after it. The gap between the two is the change
    /// still being shown.
    /// </summary>
    private IEnumerator Band(Image main, Image back, float value, Action? endAction, float speed)
    {
        // From 0.4 to 0.9 with speed 1 and a physics step of 0.02 s this is 0.5 / 50 = 0.01 per
        // step.
        float increment = (value - main.FillAmount) / (speed / Time.FixedDeltaTime);
        if (increment > 0f)
        {
            back.FillAmount = value;
            // Tests the next position before moving, so the fill cannot pass the target; the
            // remainder, smaller than one increment, is closed after the loop.
            while (main.FillAmount + increment <= back.FillAmount)
            {
                main.FillAmount += increment;
                yield return WaitFixedStep.Instance;
            }
            main.FillAmount = back.FillAmount;
        }
        else if (increment < 0f)
        {
            // The old fill must be read before the main image is overwritten, as it is where the
            // band starts.
            float old = main.FillAmount;
            main.FillAmount = value;
            back.FillAmount = old;
            // The increment is negative here, hence the reversed comparison.
            while (back.FillAmount + increment >= main.FillAmount)
            {
                back.FillAmount += increment;
                yield return WaitFixedStep.Instance;
            }
            back.FillAmount = main.FillAmount;
        }
        else
        {
            // No change to show: end at once rather than wait for a step that never comes.
            main.FillAmount = value;
            back.FillAmount = value;
        }
        back.Enabled = false;
        smootherCor = null;
        endAction?.Invoke();
    }

    /// <summary>
    /// Stops every routine hosted by the image and leaves the fill wherever it had got to.
    /// </summary>
    public void BreakAllActions()
    {
        if (mainFillImage != null) mainFillImage.StopAllRoutines();
        smootherCor = null;
        if (alarmAnimation != null && alarmAnimation.IsPlaying) alarmAnimation.Stop();
    }

    public void UpdateAlarmAnimation(float curValue, float resetTime)
    {
        if (alarmAnimation == null)
        {
            Log.Error("UI_Bar error: nullPointerException (UpdateAlarmAnimation)");
            return;
        }
        // Both comparisons are strict, so a value equal to alarmValue raises no alarm: with the
        // defaults 901 does and 900 does not.
        bool alarm = alarmWhenLess ? curValue < alarmValue : curValue > alarmValue;
        if (alarm)
        {
            // Playing only when stopped lets the caller repeat this every frame without restarting
            // the clip.
            if (!alarmAnimation.IsPlaying) alarmAnimation.Play();
            return;
        }
        if (alarmAnimation.IsPlaying) alarmAnimation.Stop();
        // Applies the clip's state at resetTime, so the bar does not stay in the pose where the
        // alarm stopped.
        alarmAnimation.Sample(resetTime);
    }
}
