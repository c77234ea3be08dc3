using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// The progress panel of eating and drinking: its bar fills over the action's interval and the panel
/// hides when it is full or the action ends. An attack on the player asks the brain to undo the action.
/// </summary>
public class PausePanel : Component, IInitializableUI, IWindowChild
{
    public UI_Bar bar = new();
    public Text? text;
    public LocaleString eatString = new("eatingTxt");
    public LocaleString drinkString = new("drinkingTxt");
    public float timeInterval;

    public bool IsShown => bar.MainBarObject != null && bar.MainBarObject.ActiveSelf;

    public void OnInitializeUI()
    {
        UiBinding.BindPlayer(OnPlayerSpawned);
        Hide();
    }

    /// <summary>The cancel button's click: the brain undoes the running action.</summary>
    public void UndoContiniousAction() => Brindle.Input.isUndoPressed = true;

    private void OnPlayerSpawned(GameObject player)
    {
        var brain = player.GetComponent<PlayerBrain>();
        var taker = player.GetComponent<DamageTaker>();
        if (brain == null || !brain.IsReady || taker == null || player.GetComponent<PlayerTeleporter>() == null)
        {
            Log.Error("Null ref: PausePanel brain");
            return;
        }
        var eat = brain.eatCommand;
        var drink = brain.drinkCommand;
        eat.executeEvent += () => Show(eatString, eat.ExecuteInterval);
        drink.executeEvent += () => Show(drinkString, drink.ExecuteInterval);
        brain.commandInterruptEvent += _ => Hide();
        taker.TakeAttackDamageEvent += (_, _) => Brindle.Input.isUndoPressed = true;
    }

    private void Show(LocaleString label, float interval)
    {
        if (text != null) text.Value = label.Value;
        timeInterval = interval;
        Animate(0f);
    }

    private void Animate(float from)
    {
        if (bar.MainBarObject == null) return;
        bar.MainBarObject.SetActive(true);
        bar.SetValueInstant(from);
        bar.SetValueSlowly(1f, Hide, timeInterval);
    }

    private void Hide()
    {
        bar.BreakAllActions();
        if (bar.MainBarObject != null) bar.MainBarObject.SetActive(false);
        bar.SetValueInstant(0f);
    }

    public void WindowChangeState(bool enabled)
    {
        if (!enabled)
        {
            bar.BreakAllActions();
            if (bar.MainBarObject != null) bar.MainBarObject.SetActive(false);
            return;
        }
        float v = bar.CurValue;
        if (v <= 0f || v >= 1f) return;
        // Reopened mid-action: the bar goes on from where it stood, over the time that is left.
        timeInterval *= 1f - v;
        Animate(v);
    }
}
