using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The joystick type; the joystick panel reads the stored type itself once the settings have loaded.</summary>
public class JoystickSetting : Component
{
    public event Action? JoystickTypeChangeEvent;

    public JoystickType CurType
    {
        get => Managers.settings.curJoystickType;
        set => Managers.settings.curJoystickType = value;
    }

    public void ChangeJoystickType(JoystickType type)
    {
        CurType = type;
        JoystickTypeChangeEvent?.Invoke();
    }
}
