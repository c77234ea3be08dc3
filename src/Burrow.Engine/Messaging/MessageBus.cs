/*
 * Listeners for a key are kept as one combined delegate, which a broadcast looks up by key, checks
 * against the argument type and calls synchronously in the order the listeners were added.
 * Mismatches and listener exceptions go to the log instead of the caller. The static shortcuts
 * forward to the bus of whichever runtime is current at the call.
 */
namespace Burrow.Engine;

/// <summary>
/// A string-keyed message bus with typed listeners. A key carries one argument type, fixed by its first
/// listener; adding or broadcasting with another type is an error that is logged and ignored.
/// Broadcasting to a key without listeners does nothing.
/// </summary>
public sealed class MessageBus
{
    private readonly Dictionary<string, Delegate> listeners = new();

    public void AddListener(string key, Action listener) => Add(key, listener);
    public void AddListener<T>(string key, Action<T> listener) => Add(key, listener);
    public void RemoveListener(string key, Action listener) => Remove(key, listener);
    public void RemoveListener<T>(string key, Action<T> listener) => Remove(key, listener);

    public void Broadcast(string key)
    {
        if (!listeners.TryGetValue(key, out var d)) return;
        if (d is Action a) Invoke(a);
        else Log.Error($"Message '{key}' broadcast without an argument, but its listeners take {d.GetType().Name}");
    }

    public void Broadcast<T>(string key, T arg)
    {
        if (!listeners.TryGetValue(key, out var d)) return;
        // The type test follows delegate contravariance: a string broadcast reaches Action<object>
        // listeners, but an int broadcast does not.
        if (d is Action<T> a) Invoke(() => a(arg));
        else Log.Error($"Message '{key}' broadcast with {typeof(T).Name}, but its listeners take {d.GetType().Name}");
    }

    public bool HasListeners(string key) => listeners.ContainsKey(key);

    private void Add(string key, Delegate listener)
    {
        if (listeners.TryGetValue(key, out var d))
        {
            // Delegate.Combine throws on differing delegate types, so the exact type is compared
            // first.
            if (d.GetType() != listener.GetType())
            {
                Log.Error($"Listener for '{key}' takes {listener.GetType().Name}, but the key carries {d.GetType().Name}");
                return;
            }
            listeners[key] = Delegate.Combine(d, listener);
        }
        else listeners[key] = listener;
    }

    private void Remove(string key, Delegate listener)
    {
        if (!listeners.TryGetValue(key, out var d)) return;
        // Takes out one matching entry, so a listener added twice needs two removals.
        var rest = Delegate.Remove(d, listener);
        // Dropping the emptied key keeps HasListeners truthful and lets the next listener choose a
        // new argument type.
        if (rest is null) listeners.Remove(key);
        else listeners[key] = rest;
    }

    private static void Invoke(Action a)
    {
        // One try covers the whole combined delegate: a listener that throws ends this broadcast
        // for those after it.
        try { a(); }
        catch (Exception e) { Log.Exception(e); }
    }

    public void Clear() => listeners.Clear();
}

/// <summary>Shortcuts to the current runtime's message bus.</summary>
public static class Messenger
{
    /// <summary>
    /// Read afresh on each call, so a listener must be removed while the runtime it was added under
    /// is current.
    /// </summary>
    private static MessageBus Bus => Runtime.Current.Messages;
    public static void AddListener(string key, Action l) => Bus.AddListener(key, l);
    public static void AddListener<T>(string key, Action<T> l) => Bus.AddListener(key, l);
    public static void RemoveListener(string key, Action l) => Bus.RemoveListener(key, l);
    public static void RemoveListener<T>(string key, Action<T> l) => Bus.RemoveListener(key, l);
    public static void Broadcast(string key) => Bus.Broadcast(key);
    public static void Broadcast<T>(string key, T arg) => Bus.Broadcast(key, arg);
}
