/*
 * Fades all graphics under MainObject together by writing the same alpha to each.
 * SetVisibleInstant does it in one call; SetVisibleSlowly starts the Fade routine on a component
 * of MainObject, kept in _behScript, and holds its handle in slowlyCor. Both collect the graphics
 * first, since SetAlpha relies on that list. Hiding only makes the graphics transparent: the
 * object stays active, and IsEnable is the separate switch for that.
 */
using System.Collections;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Brindle;

/// <summary>
/// Shows and hides a group of interface elements by fading their transparency, one step per physics step.
/// </summary>
[Serializable]
public class UI_Panel
{
    public GameObject? MainObject;
    /// <summary>
    /// During a fade this still holds the old state; Fade changes it at the end.
    /// </summary>
    public bool IsVisible;
    public List<Graphic>? _renderers;
    public Routine? slowlyCor;
    public Component? _behScript;

    public bool IsEnable
    {
        get
        {
            if (MainObject == null) { LogMissingMain(); return false; }
            return MainObject.ActiveSelf;
        }
        set
        {
            if (MainObject == null) { LogMissingMain(); return; }
            MainObject.SetActive(value);
        }
    }

    private static void LogMissingMain() => Log.Info("UI_Panel error: nullPointerException (MainObject)");

    private bool CollectRenderers()
    {
        // The list is built once and then reused, so graphics added under the object later are not
        // faded.
        if (_renderers is not null) return true;
        if (MainObject == null)
        {
            Log.Error("UI_Panel error: nullPointerException (_renderers)");
            return false;
        }
        _renderers = MainObject.GetComponentsInChildren<Graphic>(includeInactive: true).ToList();
        return true;
    }

    /// <summary>
    /// Needs _renderers to be filled. The clamp lets Fade step past 0 or 1 without harm.
    /// </summary>
    private void SetAlpha(float a)
    {
        foreach (var g in _renderers!)
            if (g != null) g.Color = g.Color with { A = Math.Clamp(a, 0f, 1f) };
    }

    public void SetVisibleInstant(bool state)
    {
        if (!CollectRenderers()) return;
        MainObject!.SetActive(true);
        SetAlpha(state ? 1f : 0f);
        IsVisible = state;
    }

    public void SetVisibleSlowly(bool state, float time, Action? endAction)
    {
        if (MainObject == null)
        {
            Log.Error("UI_Panel error: nullPointerException (MainObject)");
            return;
        }
        if (IsVisible == state)
        {
            endAction?.Invoke();
            return;
        }
        if (!CollectRenderers()) return;
        // Activated for hiding too, because a routine needs an active host.
        MainObject.SetActive(true);
        if (_behScript == null) _behScript = FindHost(MainObject);
        if (_behScript == null)
        {
            Log.Error("UI_Panel error: nullPointerException (behScript)");
            return;
        }
        // A replaced fade never reaches its endAction.
        if (slowlyCor is not null)
        {
            _behScript.StopRoutine(slowlyCor);
            slowlyCor = null;
        }
        // The object was activated above, but an inactive parent still keeps it from running
        // routines.
        if (!_behScript.GameObject.ActiveInHierarchy)
        {
            Log.Error("UI_Panel error: Exception (_behScript.gameObject.activeInHierarchy)");
            return;
        }
        slowlyCor = _behScript.StartRoutine(Fade(state, time, endAction));
    }

    private IEnumerator Fade(bool state, float time, Action? endAction)
    {
        // Starts from the opposite end, not from the alpha currently shown.
        float alpha = state ? 0f : 1f;
        SetAlpha(alpha);
        float perStep = time / Time.FixedDeltaTime;
        int steps = (int)perStep;
        // With time 1 and a physics step of 0.02 s this is 0.02 per step. With time 0 it is
        // infinite, and the clamp in SetAlpha completes the fade in one step.
        float increment = (state ? 1f : -1f) / perStep;
        for (int i = 0; i <= steps; i++)
        {
            alpha += increment;
            SetAlpha(alpha);
            yield return WaitFixedStep.Instance;
        }
        SetAlpha(state ? 1f : 0f);
        IsVisible = state;
        // Released before the callback, so endAction can start the next fade.
        slowlyCor = null;
        endAction?.Invoke();
    }

    /// <summary>
    /// Stops all routines on the host, which may be another behaviour of the object; alpha and
    /// IsVisible stay as they were.
    /// </summary>
    public void BreakAllActions()
    {
        if (_behScript != null) _behScript.StopAllRoutines();
        slowlyCor = null;
    }

    /// <summary>The first behaviour on the object (not its transforms), or a plain host added for the fades.</summary>
    private static Component FindHost(GameObject go)
    {
        foreach (var c in go.GetAllComponents())
            if (c is not Transform && c is not RectTransform) return c;
        return go.AddComponent<PanelFadeHost>();
    }
}

/// <summary>Carries a panel's fade routine when the panel's object has no behaviour of its own.</summary>
public sealed class PanelFadeHost : Component
{
}
