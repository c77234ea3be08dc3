using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// Builds the item object of a type: its model, a trigger collider on layer "Item" that the player's reach
/// volume reports, the item component of its kind with the type's designer values, and the spawn info a
/// spawner fills in when it places the item (empty for an item the scene lays by hand).
/// </summary>
public static class ItemTemplates
{
    /// <summary>The reach of an item's own trigger: about the size of its model.</summary>
    public const float ColliderRadius = 0.35f;

    public static readonly IReadOnlyList<ItemType> ForestTypes =
    [
        ItemType.Corn, ItemType.Berry, ItemType.MushroomGood, ItemType.MushroomBad, ItemType.Branch, ItemType.Hay, ItemType.Flower,
    ];

    /// <summary>The foods of the house, stored in the house burrow's heaps.</summary>
    public static readonly IReadOnlyList<ItemType> HouseFoodTypes = [ItemType.Cheese, ItemType.Bread, ItemType.CatFood];

    /// <summary>The house's foods and materials, which its item spawner keeps lying around.</summary>
    public static readonly IReadOnlyList<ItemType> HouseTypes = [.. HouseFoodTypes, ItemType.Paper, ItemType.Thread];

    /// <summary>The one-time finds of the house, as many of each as the house heaps take.</summary>
    public static readonly IReadOnlyList<(ItemType type, int count)> SpecialTypes =
    [
        (ItemType.Coin, 5), (ItemType.Handkerchief, 2), (ItemType.Spounge, 1), (ItemType.MousetrapPart1, 1),
        (ItemType.MousetrapPart2, 1), (ItemType.MousetrapPart3, 1), (ItemType.DuckToy, 1),
    ];

    public static GameObject Build(ItemType type, Vector3 position, float yaw = 0f, Transform? parent = null)
    {
        GameLayers.Define();
        var go = new GameObject(type.ToString(), parent) { Layer = GameLayers.Of("Item") };
        go.Transform.Position = position;
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Art.ItemMesh(type);
        r.SharedMaterial = Palette.Scenery;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = ColliderRadius;
        col.center = new Vector3(0, 0.15f, 0);

        var item = AddKind(go, type);
        item.m_type = type;
        item.col = col;
        // Carried in the mouth: lifted a little, lying across.
        item.pickOffset = new Vector3(0, -0.1f, 0);
        item.usePickRotOverride = true;
        item.pickRotOverride = new Vector3(0, 90f, 0);
        go.AddComponent<ItemSpawnInfo>();
        go.AddComponent<NameBehaviour>().name = new Brindle.LocaleString(NameKey(type));
        return go;
    }

    /// <summary>The localisation key of an item's name, shown when the mouse comes near it.</summary>
    public static string NameKey(ItemType type) => type switch
    {
        ItemType.MushroomGood => "mroomGoodItemName",
        ItemType.MushroomBad => "mroomBadItemName",
        ItemType.Spounge => "spongeItemName",
        ItemType.None => throw new ArgumentOutOfRangeException(nameof(type), type, "no item of this type"),
        _ => char.ToLowerInvariant(type.ToString()[0]) + type.ToString()[1..] + "ItemName",
    };

    private static Item AddKind(GameObject go, ItemType type)
    {
        switch (type)
        {
            case ItemType.Corn: return Food(go, exp: 3f, health: 2f, satiety: 20f, points: 2);
            case ItemType.Berry: return Food(go, exp: 2f, health: 3f, satiety: 10f, points: 1);
            case ItemType.MushroomGood: return Food(go, exp: 3f, health: 5f, satiety: 15f, points: 1);
            // A bad mushroom fills the belly but hurts.
            case ItemType.MushroomBad: return Food(go, exp: 1f, health: -10f, satiety: 10f, points: 1);
            // The house's foods are richer than the forest's: the mouse risks the cat for them.
            case ItemType.Cheese: return Food(go, exp: 4f, health: 4f, satiety: 20f, points: 2);
            case ItemType.Bread: return Food(go, exp: 3f, health: 2f, satiety: 15f, points: 1);
            case ItemType.CatFood: return Food(go, exp: 3f, health: 5f, satiety: 25f, points: 2);
            case ItemType.Coin: return Special(go, 5f);
            case ItemType.Handkerchief:
            case ItemType.Spounge: return Special(go, 8f);
            case ItemType.MousetrapPart1:
            case ItemType.MousetrapPart2:
            case ItemType.MousetrapPart3:
            case ItemType.DuckToy: return Special(go, 10f);
            // Gifts for a wife: a flower is worth twice its value in love, so the rarer ring is worth more.
            case ItemType.Flower: return Gift(go, 5f);
            case ItemType.Ring: return Gift(go, 12f);
            default:
            {
                var item = go.AddComponent<Item>();
                item.m_expPerUse = 2f;
                return item;
            }
        }
    }

    private static Gift Gift(GameObject go, float exp)
    {
        var gift = go.AddComponent<Gift>();
        gift.m_expPerUse = exp;
        return gift;
    }

    private static SpecialItem Special(GameObject go, float exp)
    {
        var special = go.AddComponent<SpecialItem>();
        special.m_expPerUse = exp;
        return special;
    }

    private static Food Food(GameObject go, float exp, float health, float satiety, int points)
    {
        var food = go.AddComponent<Food>();
        food.m_expPerUse = exp;
        food.healthPerEat = health;
        food.satietyPerEat = satiety;
        food.m_storagePoints = points;
        return food;
    }
}
