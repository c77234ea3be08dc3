namespace Burrow.Game;

/// <summary>A component told by its window when the window opens (true) or back-closes (false).</summary>
public interface IWindowChild
{
    void WindowChangeState(bool enabled);
}
