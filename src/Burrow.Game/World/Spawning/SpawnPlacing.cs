using Burrow.Engine;

namespace Burrow.Game;

/// <summary>What the item-like spawners share: reading their markers, choosing a point, fetching from a pool.</summary>
public static class SpawnPlacing
{
    /// <summary>The markers on the direct children of <paramref name="parent"/>, in child order.</summary>
    public static List<T> ChildPoints<T>(GameObject? parent) where T : SpawnPoint
    {
        var list = new List<T>();
        if (parent == null) return list;
        var t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var point = t.GetChild(i).GameObject.GetComponent<T>();
            if (point != null) list.Add(point);
        }
        return list;
    }

    /// <summary>
    /// A coin flip per free point in order: the first free point is the candidate and each later free one
    /// takes its place with even odds, so later points are favoured. Default when every point is busy.
    /// </summary>
    public static T? CoinFlip<T>(IReadOnlyList<T> points, Func<T, bool> isBusy) where T : class
    {
        T? candidate = null;
        foreach (var p in points)
        {
            if (isBusy(p)) continue;
            if (candidate == null || Rng.Value < 0.5f) candidate = p;
        }
        return candidate;
    }

    /// <summary>The first free object of a kind (in the map's order), or none.</summary>
    public static TInfo? FirstFree<TInfo, TKind>(Dictionary<TInfo, TKind> free, TKind kind) where TInfo : SpawnInfo
    {
        foreach (var (info, k) in free)
            if (EqualityComparer<TKind>.Default.Equals(k, kind)) return info;
        return null;
    }

    /// <summary>A new object from <paramref name="template"/> under <paramref name="pool"/>, with its spawn info of type T.</summary>
    public static T? Make<T>(Func<GameObject>? template, GameObject? pool, string owner) where T : SpawnInfo, new()
    {
        if (template == null)
        {
            Log.Error($"Null ref: {owner} template");
            return null;
        }
        var parent = pool != null ? pool.Transform : null;
        return InfoOf<T>(Templates.Instantiate(template, parent));
    }

    /// <summary>The object's spawn info of type T, added when the template has none.</summary>
    public static T InfoOf<T>(GameObject go) where T : SpawnInfo, new()
    {
        var info = go.GetComponent<T>();
        if (info == null) info = go.AddComponent<T>();
        return info;
    }

    /// <summary>A free object of the kind from the pool, else a new one from the template.</summary>
    public static T? Fetch<T, TKind>(Dictionary<T, TKind> free, TKind kind, Func<GameObject>? template, GameObject? pool, string owner)
        where T : SpawnInfo, new()
    {
        var info = FirstFree(free, kind);
        return info != null ? info : Make<T>(template, pool, owner);
    }

    /// <summary>Moves a taken-back object from busy to free, inactive under the pool.</summary>
    public static bool TakeBack<TInfo, TKind>(SpawnInfo info, Dictionary<TInfo, TKind> busy, Dictionary<TInfo, TKind> free,
        GameObject? pool, out TKind kind) where TInfo : SpawnInfo
    {
        kind = default!;
        if (info is not TInfo own || !busy.TryGetValue(own, out var k)) return false;
        kind = k;
        own.GameObject.SetActive(false);
        if (pool != null) own.Transform.SetParent(pool.Transform, true);
        busy.Remove(own);
        free[own] = kind;
        return true;
    }

    /// <summary>
    /// Among the free, open points closer than <paramref name="radius"/> to the player, one of those of the
    /// best (lowest) priority, at random; none without a player or an eligible point.
    /// </summary>
    public static SpawnPointMeta? ChooseNearPoint(List<SpawnPointMeta> points, List<SpawnPointMeta> scratch, float radius)
    {
        var player = Managers.player != null ? Managers.player.playerGO : null;
        if (player == null) return null;
        var at = player.Transform.Position;
        scratch.Clear();
        int best = int.MaxValue;
        foreach (var p in points)
        {
            if (!p.IsValid() || System.Numerics.Vector3.Distance(p.pos, at) >= radius) continue;
            if (p.CurPriority < best)
            {
                best = p.CurPriority;
                scratch.Clear();
            }
            if (p.CurPriority == best) scratch.Add(p);
        }
        return scratch.Count == 0 ? null : scratch[Rng.Range(0, scratch.Count)];
    }

    /// <summary>A placed item was picked: its point waits (its priority lowered) before it takes another.</summary>
    public static void MarkPicked(List<SpawnPointMeta> zeroPriorityPoints, SpawnPointMeta? point)
    {
        if (point == null || zeroPriorityPoints.Contains(point)) return;
        point.DecPriority();
        zeroPriorityPoints.Add(point);
    }

    /// <summary>
    /// One recovery pass: each waiting point whose item has left play counts <paramref name="step"/> seconds
    /// towards <paramref name="reset"/>, and recovers one priority step when it gets there.
    /// </summary>
    public static void RecoverPriorities(List<SpawnPointMeta> zeroPriorityPoints, float step, float reset)
    {
        foreach (var p in zeroPriorityPoints)
        {
            if (p.IsBusy) continue;
            p.resetPriorityCooldown += step;
            if (p.resetPriorityCooldown < reset) continue;
            p.resetPriorityCooldown = 0f;
            p.IncPriority();
        }
        zeroPriorityPoints.RemoveAll(p => p.CurPriority == 0);
    }
}
