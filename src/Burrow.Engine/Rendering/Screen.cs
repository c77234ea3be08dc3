namespace Burrow.Engine;

/// <summary>The size of the drawing area in pixels (kept by the backend; 1280 x 720 headless).</summary>
public static class Screen
{
    public static int Width
    {
        get => Input.ScreenWidth;
        set => Input.ScreenWidth = Math.Max(1, value);
    }

    public static int Height
    {
        get => Input.ScreenHeight;
        set => Input.ScreenHeight = Math.Max(1, value);
    }
}
