namespace Burrow.Engine;

internal enum DispatchKind { Update, LateUpdate, FixedUpdate }

/// <summary>
/// An ordered dispatch list of components that tolerates changes while it is being walked: removals
/// leave a hole that is compacted after the walk, and entries added during a walk wait for the next one.
/// </summary>
internal sealed class ComponentList(DispatchKind kind)
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private int walking;

    public int Count => count - holes;

    private ref int Slot(Component c)
    {
        switch (kind)
        {
            case DispatchKind.Update: return ref c.updateSlot;
            case DispatchKind.LateUpdate: return ref c.lateSlot;
            default: return ref c.fixedSlot;
        }
    }

    public void Add(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
        if (walking == 0) Compact();
    }

    /// <summary>Runs the list's hook on every entry present when the walk began, in list order.</summary>
    public void Walk()
    {
        walking++;
        int n = count;
        var arr = items;
        for (int i = 0; i < n; i++)
        {
            var c = arr[i];
            if (c is null) continue;
            try
            {
                switch (kind)
                {
                    case DispatchKind.Update: c.OnUpdate(); break;
                    case DispatchKind.LateUpdate: c.OnLateUpdate(); break;
                    default: c.OnFixedUpdate(); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
        walking--;
        if (walking == 0 && holes > 0) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            if (w != r)
            {
                items[w] = c;
                Slot(c) = w;
            }
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
