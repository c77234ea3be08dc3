namespace Burrow.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the interface: the alphas of nested groups multiply, and a branch is
/// interactable only while every group above it is. Elements of a branch whose alpha is 0 are not hit by
/// pointers at all (pointers pass to what lies behind); elements of a non-interactable branch still cover
/// what lies behind them but receive nothing.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    internal static float AlphaAt(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && !g.IsDestroyed && g.enabled_) a *= g.alpha;
        }
        return a;
    }

    internal static bool InteractableAt(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && !g.IsDestroyed && g.enabled_ && !g.Interactable) return false;
        }
        return true;
    }
}
