using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

internal static partial class ContentRules
{
    /// <summary>
    /// The quest director exists once, on the persistent root "Game", with the root's child "Quests" as its
    /// quest parent; every quest and chain sits below "Quests" or (chain elements) below the sibling
    /// "Quest Chain Elements", never in a play scene; each has a catalogue row with keys the table holds, and
    /// every chain's elements sit below "Quest Chain Elements".
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Quests_live_once_below_the_root(AuthoredScene scene)
    {
        var directors = scene.All<QuestSpawner>();
        if (directors.Length != 1) yield return $"{directors.Length} of QuestSpawner instead of one";
        foreach (var d in directors)
        {
            if (d.GameObject.Name != GameContent.RootObjectName || d.Transform.Parent != null)
                yield return $"{AuthoredScene.PathOf(d.GameObject)}: QuestSpawner away from the root \"{GameContent.RootObjectName}\"";
            if (d.questsParent == null || d.questsParent.Name != QuestCatalogue.QuestsName || d.questsParent.Transform.Parent != d.Transform)
                yield return "the QuestSpawner's quest parent is not the root's child \"" + QuestCatalogue.QuestsName + "\"";
        }

        var names = new HashSet<string>();
        foreach (var c in scene.All<Component>().Where(c => c is IQuest))
        {
            var path = AuthoredScene.PathOf(c.GameObject);
            var holder = c.Transform.Parent;
            bool placed = holder != null && holder.Parent != null && holder.Parent.Parent == null
                && holder.Parent.GameObject.Name == GameContent.RootObjectName
                && (holder.GameObject.Name == QuestCatalogue.QuestsName || holder.GameObject.Name == QuestCatalogue.ElementsName);
            if (!placed) yield return $"{path}: a quest away from the root's quests";
            if (!names.Add(c.GameObject.Name)) yield return $"{path}: a second quest of that name";
            var row = QuestCatalogue.RowFor(c);
            if (row == null) yield return $"{path}: no catalogue row";
            else if (!Brindle.Locale.db.ContainsKey(row.NameKey) || !Brindle.Locale.db.ContainsKey(row.InfoKey))
                yield return $"{path}: keys missing from the localisation table";
            if (c is not QuestChainBehaviour chain) continue;
            foreach (var e in chain.questChain)
                if (e.quest == null || e.quest.Transform.Parent == null || e.quest.Transform.Parent.GameObject.Name != QuestCatalogue.ElementsName)
                    yield return $"{path}: an element outside \"{QuestCatalogue.ElementsName}\"";
        }
    }
}
