using System.Globalization;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// An on-screen frame counter for testers. Shown while <see cref="debug"/> is set (as it is when placed);
/// with it cleared the object switches itself off when it starts, so a shipped scene pays nothing for it.
/// </summary>
public class Vexmo_FPS : Component
{
    public float deltaTime;
    public float cooldown;
    public float msec;
    public float fps;
    public Text? fps_text;
    public bool debug = true;

    protected override void OnStart()
    {
        if (!debug)
        {
            GameObject.SetActive(false);
            return;
        }
        fps_text = GetComponentInChildren<Text>(includeInactive: true);
        if (fps_text == null) Log.Error("Null ref: Vexmo_FPS has no text label below it");
    }

    protected override void OnUpdate()
    {
        float frame = Time.DeltaTime;
        if (frame == 0f) return;
        // A slow average, so the number is readable rather than jittering each frame.
        deltaTime += (frame - deltaTime) * 0.1f;
        cooldown -= frame;
        if (cooldown > 0f) return;
        fps = 1f / deltaTime;
        if (debug && fps_text != null)
            fps_text.Value = Math.Round(fps, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        cooldown = 1f;
    }
}
