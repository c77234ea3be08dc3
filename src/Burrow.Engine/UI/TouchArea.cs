namespace Burrow.Engine.UI;

/// <summary>An invisible rectangle that only catches pointers (a joystick pad, a hidden tap area).</summary>
public class TouchArea : Graphic
{
    public sealed override bool DrawsNothing => true;
}
