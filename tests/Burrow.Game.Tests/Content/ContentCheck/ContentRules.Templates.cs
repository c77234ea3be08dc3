using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The templates behind the kinds that the scenes' stock lists, heaps and spawners name.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// Every item kind the burrow stores has a template: an object on layer "Item" with a trigger collider,
    /// a drawn mesh and an item of that kind worth some experience; a food kind's template is a food worth
    /// points, satiety and experience.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Every_listed_item_kind_has_a_template(AuthoredScene scene)
    {
        if (Managers.holes == null) yield break;
        var kinds = Managers.holes.storageResources.Select(r => r.type)
            .Concat(scene.All<StorageHeap>().Select(h => h.type)).Distinct().ToList();
        var group = new GameObject("Template Check");
        try
        {
            foreach (var kind in kinds)
                foreach (var f in TemplateFaults(kind, group.Transform)) yield return $"{kind}: {f}";
        }
        finally
        {
            EngineObject.DestroyImmediate(group);
        }
    }

    private static IEnumerable<string> TemplateFaults(ItemType kind, Transform parent)
    {
        var go = ItemTemplates.Build(kind, new System.Numerics.Vector3(0, -1000f, 0), 0f, parent);
        var item = go.GetComponent<Item>();
        if (item == null) { yield return "the template has no item"; yield break; }
        if (item.Type != kind) yield return $"the template makes a {item.Type}";
        if (go.Layer != GameLayers.Of("Item")) yield return "the template is not on layer \"Item\"";
        if (item.col == null || !item.col.isTrigger) yield return "the template has no trigger collider";
        var rend = go.GetComponent<MeshRenderer>();
        if (rend == null || rend.Mesh == null) yield return "the template draws nothing";
        if (item.ExpPerUse <= 0f) yield return "the template is worth no experience";
        if ((kind & EnumMasks.Food) != 0)
        {
            if (item is not Food food) yield return "a food kind whose template is no food";
            else if (food.m_storagePoints < 1 || food.satietyPerEat <= 0f)
                yield return $"a food worth nothing (points {food.m_storagePoints}, satiety {food.satietyPerEat})";
        }
    }
}
