using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Developer aid: H back-closes the window, J opens it.</summary>
public class TestUI : Component
{
    public Window? window;

    protected override void OnUpdate()
    {
        if (window == null) return;
        if (Input.GetKeyDown(Key.H)) window.BackClose(false);
        if (Input.GetKeyDown(Key.J)) window.Open(null);
    }
}
