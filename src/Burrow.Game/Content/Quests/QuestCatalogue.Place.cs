using Burrow.Engine;

namespace Burrow.Game.Content;

// Building the catalogue's objects, and the check that keeps a broken row out of play.
public static partial class QuestCatalogue
{
    public const string QuestsName = "Quests";
    public const string ElementsName = "Quest Chain Elements";

    /// <summary>
    /// Puts the director on <paramref name="root"/>, a child per quest or chain below "Quests" in table order
    /// and the chains' element quests below the sibling "Quest Chain Elements" (the director collects only
    /// the first, so elements are offered only in their chain). Each row is checked against the designer's
    /// records in <paramref name="holes"/> and the localisation table; a refused row is logged and left out.
    /// </summary>
    public static QuestSpawner Place(GameObject root, HolesManager holes, QuestManager? questManager)
        => Place(root, holes, questManager, Table, Weights);

    internal static QuestSpawner Place(GameObject root, HolesManager holes, QuestManager? questManager,
        IReadOnlyList<CatalogueRow> rows, IReadOnlyList<QuestCategoryChance> weights)
    {
        using var quiet = Runtime.Current.SuspendLifecycle();
        var spawner = root.AddComponent<QuestSpawner>();
        var quests = new GameObject(QuestsName, root.Transform);
        var elements = new GameObject(ElementsName, root.Transform);
        spawner.questsParent = quests;
        foreach (var w in weights)
        {
            if (w.chance < 0f || float.IsNaN(w.chance)) Refuse(w.category.ToString(), $"negative weight {w.chance}");
            else spawner.categoriesChances.Add(new QuestCategoryChance(w.category, w.chance));
        }
        foreach (var row in rows)
        {
            switch (row)
            {
                case QuestRow q:
                    PlaceQuest(q, quests.Transform, holes);
                    break;
                case ChainRow c:
                    PlaceChain(c, quests.Transform, elements.Transform, holes);
                    break;
            }
        }
        if (questManager != null) questManager.questSpawner = spawner;
        return spawner;
    }

    private static void PlaceQuest(QuestRow row, Transform parent, HolesManager holes)
    {
        var go = new GameObject(row.Name, parent);
        var quest = row.Build(go, row.Category, row.Sides);
        var why = Refusal(row, quest, row.Target, holes);
        if (why == null) return;
        Refuse(row.Name, why);
        EngineObject.DestroyImmediate(go);
    }

    private static void PlaceChain(ChainRow row, Transform parent, Transform elementsParent, HolesManager holes)
    {
        var go = new GameObject(row.Name, parent);
        var built = new List<GameObject>();
        var chainElems = new List<QuestChainBehaviour.QuestChainElem>();
        string? why = KeyRefusal(row);
        if (why == null && row.Elements.Count == 0) why = "an empty chain";
        foreach (var (element, target) in row.Elements)
        {
            if (why != null) break;
            var elementGo = new GameObject(ElementObjectName(row, element), elementsParent);
            built.Add(elementGo);
            var quest = element.Build(elementGo, row.Category, row.Sides);
            why = quest.IsRandom ? $"{element.Name} draws at random, unfit as an element" : Refusal(element, quest, target, holes);
            if (why != null) why = $"element {element.Name}: {why}";
            chainElems.Add(new QuestChainBehaviour.QuestChainElem(quest, target));
        }
        if (why != null)
        {
            Refuse(row.Name, why);
            foreach (var b in built) EngineObject.DestroyImmediate(b);
            EngineObject.DestroyImmediate(go);
            return;
        }
        var chain = row.Add(go);
        chain._category = row.Category;
        chain.isForestQC = (row.Sides & QuestSides.Forest) != 0;
        chain.isHouseQC = (row.Sides & QuestSides.House) != 0;
        chain.questChain = chainElems;
        row.Fields?.Invoke(chain);
    }

    public static string ElementObjectName(ChainRow chain, QuestRow element) => $"{chain.Name}: {element.Name}";

    private static void Refuse(string row, string why) => Log.Error($"QuestCatalogue: {row} left out ({why})");

    private static string? KeyRefusal(CatalogueRow row)
    {
        foreach (var key in new[] { row.NameKey, row.InfoKey })
            if (key == null || !Brindle.Locale.db.ContainsKey(key)) return $"unknown key \"{key}\"";
        return null;
    }

    /// <summary>Why a quest row cannot play with <paramref name="target"/>, or null when it can.</summary>
    private static string? Refusal(QuestRow row, QuestBehaviour quest, float target, HolesManager holes)
    {
        if (KeyRefusal(row) is { } key) return key;
        if (row.Local != null && !quest.AdvancesLocalProgress) return "local progress that cannot advance";
        foreach (var b in quest.NeededBuildings)
            if (holes.GetBuildingState(b) == null) return $"no building record {b}";
        foreach (var s in quest.NeededStock)
            if (holes.GetStorageRes(s) == null) return $"no stock record {s}";
        if (quest.TargetHeap is { } heap)
        {
            int capacity = 0;
            foreach (var r in holes.storageResources)
                if ((r.type & heap.kinds) != 0) capacity += r.maxCount;
            float largest = quest.LargestTarget(target);
            if (heap.below ? largest >= capacity : largest > capacity) return $"target {largest} above its heap of {capacity}";
        }
        return null;
    }

    /// <summary>The row a placed quest or chain object was built from (the panel's keys), or null.</summary>
    public static CatalogueRow? RowFor(Component quest)
    {
        var name = quest.GameObject.Name;
        foreach (var row in Table)
        {
            if (row.Name == name) return row;
            if (row is not ChainRow chain) continue;
            foreach (var (element, _) in chain.Elements)
                if (ElementObjectName(chain, element) == name) return element;
        }
        return null;
    }
}
