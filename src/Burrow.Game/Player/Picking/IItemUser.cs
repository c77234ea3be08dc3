using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A player component that handles items and tells the others what happened to one.</summary>
public interface IItemUser
{
    event Action<ItemEventType, Item>? ItemEvent;
    void OnItemEvent(ItemEventType type, Item item);
}

public static class IItemUserExt
{
    /// <summary>
    /// Subscribes <paramref name="handler"/> to the item events of every other item user on the user's
    /// object and its active children, so each hears the others and not itself.
    /// </summary>
    public static void InitItemUser(this IItemUser user, Action<ItemEventType, Item>? handler)
    {
        if (handler == null || user is not Component comp) return;
        foreach (var other in comp.GameObject.GetComponentsInChildren<IItemUser>(false))
            if (!ReferenceEquals(other, user)) other.ItemEvent += handler;
    }
}
