using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The world-space family panels and what they show.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// The bedroom wife carries one love panel and the baby its three stage panels, each on a world canvas
    /// with its bar (and the first stage its wish chooser and a picture for every wish); the child companion
    /// carries its grow icon with the learning stage's chooser.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> The_family_carries_its_world_panels(AuthoredScene scene)
    {
        if (!scene.IsPlayScene) yield break;
        foreach (var wife in scene.All<BedroomWife>())
        {
            var panels = wife.GetComponentsInChildren<BedroomWifePanel>(true);
            if (panels.Length != 1 || panels[0].loveBar?.MainBarObject == null) yield return $"{AuthoredScene.PathOf(wife.GameObject)}: not one love panel with its bar";
        }
        var needs = Enum.GetValues<ChildNeed>();
        foreach (var baby in scene.All<BedroomChild>())
        {
            string at = AuthoredScene.PathOf(baby.GameObject);
            var s1 = baby.GetComponentsInChildren<ChildStage1Panel>(true);
            var s2 = baby.GetComponentsInChildren<ChildStage2Panel>(true);
            var s3 = baby.GetComponentsInChildren<ChildStage3Panel>(true);
            if (s1.Length != 1 || s2.Length != 1 || s3.Length != 1) { yield return $"{at}: not one panel per stage"; continue; }
            if (s1[0].needsSpawner != baby.needsSpawner) yield return $"{at}: the first stage's panel reads another wish chooser";
            if (needs.Any(n => s1[0].needsSprites.All(s => s.type != n || s.sprite == null))) yield return $"{at}: a wish without a picture";
            if (s1[0].growBar?.MainBarObject == null || s2[0].growBar?.MainBarObject == null || s3[0].loveBar?.MainBarObject == null)
                yield return $"{at}: a stage panel without its bar";
            foreach (var p in new FamilyWorldPanel[] { s1[0], s2[0], s3[0] })
                if (p.GetComponent<Canvas>() == null) yield return $"{at}: {p.GetType().Name} is not on a canvas";
        }
        var player = Managers.player != null ? Managers.player.playerGO : null;
        var family = player != null ? player.GetComponent<PlayerFamilyController>() : null;
        if (family != null && family.childFollower != null)
        {
            var child = family.childFollower;
            var icon = child.GetComponentInChildren<ChildGrowIcon>(true);
            if (icon == null || icon.needsSpawner != child.needsSpawner) yield return "the child companion has no grow icon on its wish chooser";
        }
    }
}
