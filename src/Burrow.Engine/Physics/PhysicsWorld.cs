namespace Burrow.Engine;

/// <summary>
/// The physics layer of one runtime: the colliders taking part, their broad phase, the layer collision
/// matrix, the queries (see <see cref="Physics"/>) and the trigger overlaps, updated at every physics step.
/// Everything runs on the main thread. Obtain it with <c>Runtime.Current.System&lt;PhysicsWorld&gt;()</c>
/// (colliders do so themselves when they are enabled).
/// </summary>
/// <remarks>
/// <para>Trigger reports. At each physics step (after the components' <c>OnFixedUpdate</c>) the world
/// updates the set of overlapping pairs, a pair being a trigger volume and any other collider (another
/// trigger, a solid collider, a character mover's capsule) whose layers touch in the matrix and that do not
/// share an <see cref="Collider.attachedObject"/>. A pair that appeared since the last step raises
/// <see cref="ITriggerHandler.OnTriggerEnter"/>, a pair that ended raises
/// <see cref="ITriggerHandler.OnTriggerExit"/>, each to both sides. A pair's exit goes to exactly the objects
/// that heard its enter (each collider's object and the mover's object it was attached to then), whatever was
/// re-parented, switched off or destroyed since: an item picked into a carry slot under the player does not
/// make the player hear exits it never entered. Within a step every exit comes before
/// every enter (walking from one volume into a neighbouring one leaves the first before entering the
/// second); exits come in the order the pairs formed, enters in the order the colliders joined the world.
/// Handlers may move, switch or destroy colliders freely; what they change is looked at in the next step.
/// Only pairs with a side that moved, changed or joined are tested again, so standing volumes cost nothing.</para>
/// <para>Colliders switched off while overlapping. A collider that is disabled, whose object is
/// deactivated, or that is destroyed overlaps nothing from then on: at the next physics step each of its
/// pairs ends with an exit to both sides, never inside the call that switched it off. The side that was
/// switched off hears it too (while its object still exists), so a volume hidden mid-use can forget its
/// occupant; the other side hears it even when the switched-off collider was destroyed, in which case
/// <c>other</c> reads as null but its object and layer can still be read. This keeps every "who is inside"
/// list true when sites hide their trigger at their last level, items switch their collider off when picked
/// or while they grow, and pooled objects are deactivated under the player; the game's own clean-up on
/// those occasions stays harmless, as it ignores what it already removed. A collider switched off and on
/// again between two steps (a query that needs it for a moment) causes no report at all, and one switched
/// back on while still overlapping enters again at the next step.</para>
/// </remarks>
public sealed partial class PhysicsWorld : RuntimeSystem
{
    internal readonly SpatialGrid grid = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> pendingList = new();
    private readonly List<Collider> changedList = new();
    private readonly List<Collider> scratch = new();
    internal int bodyEpoch;
    private int nextSerial;
    private readonly uint[] ignored = new uint[32];
    private bool matrixChanged;

    private sealed class Pair
    {
        public Collider a = null!, b = null!;
        public long key;
        public int seen;
        // The objects that heard the enter on each side (own object, then the attached body when it is
        // another one): the exit goes to exactly these, whatever was re-parented or switched off since.
        public GameObject? aOwn, aBody, bOwn, bBody;
    }

    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<Pair> pairList = new();
    private readonly List<Pair> newPairs = new();
    private readonly List<Pair> exits = new();
    private readonly Stack<Pair> pairPool = new();
    private readonly List<ITriggerHandler> handlerBuf = new();
    private int stepStamp;
    private bool dispatching;

    private static readonly IComparer<Pair> ByKey = Comparer<Pair>.Create((x, y) => x.key.CompareTo(y.key));

    /// <summary>The physics world of the current runtime (created on first use).</summary>
    public static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    internal static PhysicsWorld Of(Runtime rt) => rt.System<PhysicsWorld>();

    /// <summary>Colliders currently taking part.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Trigger pairs currently overlapping.</summary>
    public int TriggerPairCount => pairList.Count;

    // ---------- layer matrix ----------

    /// <summary>
    /// Makes colliders of the two layers pass through each other (or touch again): movers are not stopped
    /// by them and trigger volumes do not report them. Queries are not affected; they use their layer mask.
    /// </summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        uint b1 = 1u << layer1, b2 = 1u << layer2;
        if (ignore) { ignored[layer1] |= b2; ignored[layer2] |= b1; }
        else { ignored[layer1] &= ~b2; ignored[layer2] &= ~b1; }
        matrixChanged = true;
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (ignored[layer1] & (1u << layer2)) != 0;
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, "layers are numbered 0 to 31");
    }

    internal bool LayersTouch(int a, int b) => (ignored[a & 31] & (1u << (b & 31))) == 0;

    /// <summary>Whether two colliders can touch at all: the matrix allows their layers and they are not parts of one body.</summary>
    internal bool CanTouch(Collider a, Collider b)
        => LayersTouch(a.GameObject.Layer, b.GameObject.Layer) && !ReferenceEquals(a.attachedObject, b.attachedObject);

    /// <summary>Whether a trigger pair may form: the colliders can touch and neither is a mover that leaves its triggers to a volume.</summary>
    private bool CanPairTrigger(Collider a, Collider b)
        => CanTouch(a, b) && (a is not CharacterMover ma || ma.triggerContacts) && (b is not CharacterMover mb || mb.triggerContacts);

    // ---------- membership and change tracking ----------

    internal void Register(Collider c)
    {
        if (c.inWorld) return;
        c.world = this;
        c.inWorld = true;
        if (c.serial == 0) c.serial = ++nextSerial;
        c.slot = colliders.Count;
        colliders.Add(c);
        c.UpdateShape();
        c.lastLayer = c.GameObject.Layer;
        grid.Insert(c);
        var t = c.Transform;
        if (t.watcher is ColliderWatch w) w.Add(c);
        else t.watcher = new ColliderWatch(this, c);
        if (c is CharacterMover) bodyEpoch++;
        MarkChanged(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.inWorld) return;
        c.inWorld = false;
        c.pending = false;
        grid.Remove(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.slot] = moved;
        moved.slot = c.slot;
        colliders.RemoveAt(last);
        c.slot = -1;
        if (c.Transform.watcher is ColliderWatch w) w.Remove(c);
        if (c is CharacterMover) bodyEpoch++;
    }

    internal void MarkPending(Collider c)
    {
        if (c.pending) return;
        c.pending = true;
        pendingList.Add(c);
    }

    private void MarkChanged(Collider c)
    {
        if (c.changed) return;
        c.changed = true;
        changedList.Add(c);
    }

    /// <summary>Brings one collider's shape and broad-phase place up to date.</summary>
    internal void Sync(Collider c)
    {
        c.pending = false;
        if (c.UpdateShape()) grid.Update(c);
        c.lastLayer = c.GameObject.Layer;
        MarkChanged(c);
    }

    /// <summary>Brings every collider that moved or changed since the last look up to date (before any query).</summary>
    internal void SyncPending()
    {
        if (pendingList.Count == 0) return;
        for (int i = 0; i < pendingList.Count; i++)
        {
            var c = pendingList[i];
            if (c.pending && c.inWorld) Sync(c);
        }
        pendingList.Clear();
    }

    /// <summary>Follows one transform for the colliders on it.</summary>
    private sealed class ColliderWatch : ITransformWatcher
    {
        private readonly PhysicsWorld world;
        private readonly List<Collider> list = new(1);

        public ColliderWatch(PhysicsWorld world, Collider first)
        {
            this.world = world;
            list.Add(first);
        }

        public void Add(Collider c)
        {
            if (!list.Contains(c)) list.Add(c);
        }

        public void Remove(Collider c) => list.Remove(c);

        public void TransformChanged()
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.inWorld && ReferenceEquals(c.world, world)) world.MarkPending(c);
            }
        }
    }

    // ---------- the physics step ----------

    /// <summary>Updates the trigger pairs and raises their exits, then their enters.</summary>
    public override void OnFixedStep()
    {
        if (dispatching) return;
        SyncPending();
        if (matrixChanged)
        {
            matrixChanged = false;
            foreach (var c in colliders) MarkChanged(c);
        }
        stepStamp++;
        FindOverlaps();
        CollectExits();

        foreach (var c in changedList) c.changed = false;
        changedList.Clear();

        Sorting.Sort(newPairs, ByKey);
        foreach (var p in newPairs)
        {
            pairs.Add(p.key, p);
            pairList.Add(p);
        }

        dispatching = true;
        try
        {
            foreach (var p in exits) Report(p, enter: false);
            foreach (var p in newPairs) Report(p, enter: true);
        }
        finally
        {
            dispatching = false;
            foreach (var p in exits)
            {
                p.a = p.b = null!;
                p.aOwn = p.aBody = p.bOwn = p.bBody = null;
                pairPool.Push(p);
            }
            exits.Clear();
            newPairs.Clear();
        }
    }

    private void FindOverlaps()
    {
        for (int i = 0; i < changedList.Count; i++)
        {
            var c = changedList[i];
            if (!c.inWorld) continue;
            scratch.Clear();
            grid.Query(c.worldBounds, scratch);
            foreach (var o in scratch)
            {
                if (ReferenceEquals(o, c)) continue;
                if (!c.isTrigger && !o.isTrigger) continue;
                if (o.changed && o.doneStamp == stepStamp) continue; // tested from the other side already
                if (!CanPairTrigger(c, o)) continue;
                if (!Narrow.Overlap(c.shape, o.shape)) continue;
                long key = Key(c, o);
                if (pairs.TryGetValue(key, out var p)) p.seen = stepStamp;
                else newPairs.Add(NewPair(c, o, key));
            }
            c.doneStamp = stepStamp;
        }
        scratch.Clear();
    }

    private void CollectExits()
    {
        int keep = 0;
        for (int i = 0; i < pairList.Count; i++)
        {
            var p = pairList[i];
            bool ended = !p.a.inWorld || !p.b.inWorld || ((p.a.changed || p.b.changed) && p.seen != stepStamp);
            if (ended)
            {
                pairs.Remove(p.key);
                exits.Add(p);
            }
            else pairList[keep++] = p;
        }
        pairList.RemoveRange(keep, pairList.Count - keep);
    }

    private static long Key(Collider x, Collider y)
    {
        int lo = Math.Min(x.serial, y.serial), hi = Math.Max(x.serial, y.serial);
        return ((long)lo << 32) | (uint)hi;
    }

    private Pair NewPair(Collider x, Collider y, long key)
    {
        var p = pairPool.Count > 0 ? pairPool.Pop() : new Pair();
        if (x.serial < y.serial) { p.a = x; p.b = y; }
        else { p.a = y; p.b = x; }
        p.key = key;
        p.seen = stepStamp;
        return p;
    }

    private void Report(Pair p, bool enter)
    {
        if (enter)
        {
            // Who hears is fixed now, before any handler runs and re-parents something.
            (p.aOwn, p.aBody) = Hearers(p.a);
            (p.bOwn, p.bBody) = Hearers(p.b);
        }
        Tell(p.aOwn, p.aBody, p.b, enter);
        Tell(p.bOwn, p.bBody, p.a, enter);
    }

    /// <summary>A collider's own object and, when it is another one, the object of the mover it belongs to.</summary>
    private static (GameObject own, GameObject? body) Hearers(Collider c)
    {
        var go = c.GameObject;
        var body = c.attachedObject;
        return (go, ReferenceEquals(body, go) ? null : body);
    }

    /// <summary>Calls the handlers of the objects recorded for one side, skipping destroyed ones.</summary>
    private void Tell(GameObject? own, GameObject? body, Collider other, bool enter)
    {
        if (own is not null && !own.IsDestroyed) CallHandlers(own, other, enter);
        if (body is not null && !body.IsDestroyed) CallHandlers(body, other, enter);
    }

    private void CallHandlers(GameObject go, Collider other, bool enter)
    {
        int start = handlerBuf.Count;
        go.GetComponents(handlerBuf);
        for (int i = start; i < handlerBuf.Count; i++)
        {
            var h = handlerBuf[i];
            if (h is Component comp && comp.IsDestroyed) continue;
            try
            {
                if (enter) h.OnTriggerEnter(other);
                else h.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        handlerBuf.RemoveRange(start, handlerBuf.Count - start);
    }

    public override void OnShutdown()
    {
        foreach (var c in colliders.ToArray()) Unregister(c);
        pairs.Clear();
        pairList.Clear();
        pendingList.Clear();
        changedList.Clear();
    }
}
