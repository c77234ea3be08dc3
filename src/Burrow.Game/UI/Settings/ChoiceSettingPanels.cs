/*
 * Gives the joystick, language and music rows one shared way to store a choice and show it. A
 * press method passes a fixed value to its setting object and then calls Chosen, which recolours
 * from Managers.settings and clicks. The colours come from the stored value, not from the button
 * pressed, so the change has to come before Chosen. Opening the window runs the same Recolor.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// A settings row with two buttons: the option in force is coloured <see cref="pressedCol"/> and the other
/// <see cref="unpressedCol"/>, on opening and after every press; a press stores and applies its option,
/// then clicks.
/// </summary>
public abstract class ChoiceSettingPanel : Component, IWindowChild
{
    public IUiClickSound? backSound;
    public Color pressedCol = Color.FromHex("#8cbf5a");
    public Color unpressedCol = Color.FromHex("#d8cdb4");

    public void WindowChangeState(bool enabled)
    {
        if (enabled && Managers.settings != null) Recolor();
    }

    /// <summary>
    /// Implementations read the stored option and pass its button to Mark first, the other second.
    /// They use Managers.settings unchecked, so it must exist by then.
    /// </summary>
    protected abstract void Recolor();

    protected void Mark(Button? on, Button? off)
    {
        Paint(on, pressedCol);
        Paint(off, unpressedCol);
    }

    protected void Chosen()
    {
        Recolor();
        if (UiBinding.IsSet(backSound)) backSound!.PlayUIClick();
    }

    private static void Paint(Button? b, Color c)
    {
        // A missing button or Image leaves that side uncoloured, while the other is still painted.
        if (b == null) return;
        var img = b.GetComponent<Image>();
        if (img != null) img.Color = c;
    }
}

public class JoystickTypePanel : ChoiceSettingPanel
{
    public JoystickSetting? joystickSetting;
    public Button? fixedButton;
    public Button? mobileButton;

    public void FixedButton()
    {
        if (joystickSetting != null) joystickSetting.ChangeJoystickType(JoystickType.Fixed);
        Chosen();
    }

    public void MobileButton()
    {
        if (joystickSetting != null) joystickSetting.ChangeJoystickType(JoystickType.Mobile);
        Chosen();
    }

    protected override void Recolor()
    {
        // Any type other than Mobile marks the fixed button.
        if (Managers.settings.curJoystickType == JoystickType.Mobile) Mark(mobileButton, fixedButton);
        else Mark(fixedButton, mobileButton);
    }
}

public class LanguagePanel : ChoiceSettingPanel
{
    public LanguageSetting? languageSetting;
    public Button? ruButton;
    public Button? engButton;

    public void EnglishButton()
    {
        // With no setting linked nothing is changed, yet Chosen still repaints the option in
        // force.
        if (languageSetting != null) languageSetting.ChangeLanguage(SystemLanguage.English);
        Chosen();
    }

    public void RussianButton()
    {
        if (languageSetting != null) languageSetting.ChangeLanguage(SystemLanguage.Russian);
        Chosen();
    }

    protected override void Recolor()
    {
        // Only English is tested, so any other stored language marks the Russian button.
        if (Managers.settings.curLanguage == SystemLanguage.English) Mark(engButton, ruButton);
        else Mark(ruButton, engButton);
    }
}

public class MusicPanel : ChoiceSettingPanel
{
    public MusicSetting? musicSetting;
    public Button? enabledButton;
    public Button? disabledButton;

    public void EnabledButton()
    {
        if (musicSetting != null) musicSetting.ChangeMusicVolume(1f);
        Chosen();
    }

    public void DisabledButton()
    {
        if (musicSetting != null) musicSetting.ChangeMusicVolume(0f);
        Chosen();
    }

    protected override void Recolor()
    {
        // Any non-zero volume counts as on: 1 and 0.5 both mark enabledButton, and only 0 marks
        // disabledButton.
        if (Managers.settings.curMusic != 0f) Mark(enabledButton, disabledButton);
        else Mark(disabledButton, enabledButton);
    }
}
