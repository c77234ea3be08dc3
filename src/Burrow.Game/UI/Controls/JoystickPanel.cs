using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The joystick's touch area. With the mobile type, a touch anywhere in the area brings the stick under
/// the finger and hands it the touch; with the fixed type the area is off and the fixed stick takes its
/// own touches. The type follows the settings, also when it changes in play.
/// </summary>
public class JoystickPanel : Component, IInitializableUI, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public JoystickSetting? joystickSetting;
    public JoystickScript? fixedJoystick;
    public JoystickScript? mobileJoystick;
    /// <summary>The touch area that catches the mobile stick's touches.</summary>
    public GameObject? touchArea;
    public RectTransform? joystickRect;
    public Image? joystickBackground;
    public Image? joystickPointer;
    public Color disabledCol = new(1f, 1f, 1f, 0.45f);
    public Color enabledCol = new(1f, 1f, 1f, 0.9f);
    public bool haveStartPos;
    public Vector2 joystickStartPos;
    private bool subscribed;

    public void OnInitializeUI()
    {
        var settings = Managers.settings;
        if (settings != null) UiBinding.WhenLoaded(settings, ApplyType);
        else ApplyType();
        SetColor(disabledCol);
    }

    /// <summary>Shows the stick the settings choose.</summary>
    public void ApplyType()
    {
        if (!subscribed && joystickSetting != null)
        {
            joystickSetting.JoystickTypeChangeEvent += ApplyType;
            subscribed = true;
        }
        bool mobile = Managers.settings == null || Managers.settings.curJoystickType == JoystickType.Mobile;
        if (touchArea != null) touchArea.SetActive(mobile);
        if (mobileJoystick != null) mobileJoystick.GameObject.SetActive(mobile);
        if (fixedJoystick != null) fixedJoystick.GameObject.SetActive(!mobile);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (mobileJoystick == null || joystickRect == null) return;
        SetColor(enabledCol);
        if (!haveStartPos)
        {
            joystickStartPos = joystickRect.Position;
            haveStartPos = true;
        }
        joystickRect.Position = e.Position;
        mobileJoystick.OnPointerDown(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (mobileJoystick != null) mobileJoystick.OnDrag(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (mobileJoystick == null) return;
        mobileJoystick.OnPointerUp(e);
        if (joystickRect != null && haveStartPos) joystickRect.Position = joystickStartPos;
        SetColor(disabledCol);
    }

    private void SetColor(Color c)
    {
        if (joystickBackground != null) joystickBackground.Color = c;
        if (joystickPointer != null) joystickPointer.Color = c;
    }
}
