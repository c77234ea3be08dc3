using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Brindle;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The family's content: the companions on the player, the bedroom family, the wild wives and the gifts.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// The player carries the three family components before its brain, the follow point behind it, and two
    /// companions parked below it: hidden, without colliders, each with an agent, an animation controller,
    /// its model and scaled part, a mouth slot on a bone and a skin for every skin kind; the child also
    /// its learning stage's wish chooser.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> The_player_carries_the_family(AuthoredScene scene)
    {
        if (!scene.IsPlayScene || Managers.player == null || Managers.player.playerGO == null) yield break;
        var player = Managers.player.playerGO;
        var parts = player.GetComponents<Component>().ToList();
        int brain = parts.FindIndex(c => c is PlayerBrain);
        foreach (var kind in new[] { typeof(PlayerWifeKeeper), typeof(PlayerChildKeeper), typeof(PlayerFamilyController) })
        {
            int at = parts.FindIndex(c => c.GetType() == kind);
            if (at < 0) yield return $"the player has no {kind.Name}";
            else if (at > brain) yield return $"{kind.Name} stands after the brain";
        }
        var pos = player.GetComponentInChildren<FamilyFollowPos>(true);
        if (pos == null) yield return "no FamilyFollowPos on the player";
        else if (pos.Transform.LocalPosition.Z > -1f) yield return "the follow point is not behind the mouse";
        var family = player.GetComponent<PlayerFamilyController>();
        if (family == null) yield break;
        if (family.drinkPos == null) yield return "no drinking spot";
        foreach (var (name, f) in new (string, FamilyFollower?)[] { ("wife", family.wifeFollower), ("child", family.childFollower) })
        {
            if (f == null) { yield return $"no {name} companion"; continue; }
            if (f.Transform.Parent != player.Transform) yield return $"the {name} is not parked below the player";
            if (f.GetComponentsInChildren<Collider>(true).Length > 0) yield return $"the {name} carries a collider";
            if (f.GetComponent<NavAgent>() == null) yield return $"the {name} has no agent";
            if (f.animator == null || f.meshObj == null || f.scaleObj == null) yield return $"the {name} lacks its animator, model or scaled part";
            else if (f.meshObj.ActiveSelf) yield return $"the parked {name} is shown";
            var slot = f.slotToPick != null ? f.slotToPick.GetComponent<FollowerPickSlot>() : null;
            if (slot == null || slot.slotBone == null || slot.follower != f) yield return $"the {name}'s mouth slot is not on a bone";
            var skin = f.GetComponentInChildren<FamilySkin>(true);
            if (skin == null) yield return $"the {name} has no skin";
            else if (EnumUtil.GetValues<SkinType>().Any(t => skin.skinMaterials.All(m => m.type != t)))
                yield return $"the {name} lacks a skin material";
        }
        if (family.childFollower is { } child && (child.needsSpawner == null || child.needsSpawner.minStage != 2))
            yield return "the child has no wish chooser for its learning stage";
    }

    /// <summary>
    /// Each burrow's bedroom holds the wife and the baby on "AI", each with a trigger on its own object; the
    /// baby has its scaled part, its mouth slot and a first-stage wish chooser.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Each_bedroom_holds_the_family(AuthoredScene scene)
    {
        if (!scene.IsPlayScene) yield break;
        var wives = scene.All<BedroomWife>();
        var babies = scene.All<BedroomChild>();
        if (wives.Length != 1 || babies.Length != 1) yield return $"{wives.Length} bedroom wives and {babies.Length} babies instead of one each";
        foreach (var c in wives.Cast<Component>().Concat(babies))
        {
            string at = AuthoredScene.PathOf(c.GameObject);
            if (c.GameObject.Layer != GameLayers.Of("AI")) yield return $"{at}: not on layer \"AI\"";
            if (!c.GetComponents<Collider>().Any(col => col.isTrigger)) yield return $"{at}: no trigger on its own object";
        }
        foreach (var b in babies)
        {
            string at = AuthoredScene.PathOf(b.GameObject);
            if (b.scaleObj == null || b.meshObj == null) yield return $"{at}: no scaled model";
            if (b.slotToPick == null || b.slotToPick.GetComponent<ChildPickSlot>() is not { slotBone: not null }) yield return $"{at}: no mouth slot on a bone";
            if (b.needsSpawner == null || b.needsSpawner.minStage != 1) yield return $"{at}: no first-stage wish chooser";
        }
    }

    /// <summary>
    /// The forests keep two or three wild wives below one wife spawner, tagged "WildWife" on "AI" with a
    /// trigger, a named canvas, and a home (her grandparent) holding a tunnel to the bedroom; gifts lie
    /// near each. Every play scene has one gift spawner; the cottage has no wild wife.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Wild_wives_live_at_homes_and_gifts_lie_near(AuthoredScene scene)
    {
        if (!scene.IsPlayScene) yield break;
        var gifts = scene.All<GiftSpawner>();
        if (gifts.Length != 1) yield return $"{gifts.Length} gift spawners instead of one";
        var spawners = scene.All<WifeSpawner>();
        bool forest = scene.Name != HouseScene.Name;
        if (spawners.Length != (forest ? 1 : 0)) yield return $"{spawners.Length} wife spawners";
        foreach (var spawner in spawners)
        {
            var wives = spawner.WildWifes;
            if (wives.Count is < 2 or > 3) yield return $"{wives.Count} wild wives";
            foreach (var w in wives)
            {
                string at = AuthoredScene.PathOf(w.GameObject);
                if (w.Tag != GameTags.WildWife || w.GameObject.Layer != GameLayers.Of("AI")) yield return $"{at}: not tagged \"WildWife\" on \"AI\"";
                if (!w.GetComponents<Collider>().Any(c => c.isTrigger)) yield return $"{at}: no trigger on her own object";
                var label = w.GetComponent<NameBehaviour>();
                if (w.canvasObj == null || label == null || label.name.key != "wildWifeAIName" || !Locale.Keys.Contains(label.name.key))
                    yield return $"{at}: no name canvas for \"wildWifeAIName\"";
                var home = w.Transform.Parent != null ? w.Transform.Parent.Parent : null;
                var tp = home != null ? home.GameObject.GetComponentInChildren<Teleport>(true) : null;
                if (tp == null || tp.teleportOut == null || (tp.teleportOutLocation & EnumMasks.Bedroom) == 0)
                    yield return $"{at}: her home holds no tunnel to the bedroom";
                if (gifts.Length == 1 && !GiftPoints(gifts[0]).Any(p => Vector3.Distance(p, w.Transform.Position) < 10f))
                    yield return $"{at}: no gift lies near her";
            }
        }
    }
}
