using Burrow.Engine;
using Burrow.Game.Brindle;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The names the name panel shows over nearby things.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// Every name in the scene has a text in the table and a collider on a layer the player's name detector
    /// hears (on its object, below it or above it); every scene-change spot is named; every stored item
    /// kind's template is named with a key of the table.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Every_shown_name_has_a_text_and_a_volume_the_player_notices(AuthoredScene scene)
    {
        var detector = scene.All<PlayerNameDetector>().FirstOrDefault();
        var layers = (detector != null ? detector.nameBehLayerNames : new PlayerNameDetector().nameBehLayerNames)
            .Select(Layers.NameToLayer).Where(l => l >= 0).ToHashSet();
        foreach (var beh in scene.All<NameBehaviour>())
        {
            var path = AuthoredScene.PathOf(beh.GameObject);
            if (Locale.GetLocaleValue(beh.name) == null) yield return $"{path}: no text for the name \"{beh.name.key}\"";
            var go = beh.GameObject;
            bool heard = go.GetComponentsInChildren<Collider>(true).Concat(go.GetComponentsInParent<Collider>(true))
                .Any(c => layers.Contains(c.GameObject.Layer));
            if (!heard) yield return $"{path}: named, but no collider on a layer the name detector hears";
        }
        foreach (var spot in scene.All<SceneChangeTrigger>())
            if (spot.GetComponent<NameBehaviour>() == null) yield return $"{AuthoredScene.PathOf(spot.GameObject)}: a scene-change spot without a name";
        if (Managers.holes == null) yield break;
        foreach (var kind in Managers.holes.storageResources.Select(r => r.type).Distinct())
            if (Locale.GetLocaleValue(new LocaleString(ItemTemplates.NameKey(kind))) == null) yield return $"{kind}: no text for its item name";
    }
}
