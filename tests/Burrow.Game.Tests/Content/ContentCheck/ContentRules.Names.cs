using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The objects that code finds by name, by tag or as the one instance of its kind.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// "Managers" and "LoadSaveManager" exist once; a play scene has one object tagged "Hole" whose
    /// "HoleEnter" teleports are the burrow's entrances, one player spawner, one environment switch, one
    /// player and one main camera; no scene singleton has a second instance.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Looked_up_names_exist_once(AuthoredScene scene)
    {
        var objects = scene.Objects();
        foreach (var name in new[] { Managers.ObjectName, LoadSaveComponent.ManagerObjectName })
        {
            int n = objects.Count(o => o.Name == name);
            if (n != 1) yield return $"{n} objects named \"{name}\"";
        }

        var singletons = scene.All<Component>().Where(c => IsSingleton(c.GetType())).GroupBy(c => c.GetType());
        foreach (var g in singletons.Where(g => g.Count() > 1)) yield return $"{g.Count()} instances of the singleton {g.Key.Name}";

        if (!scene.IsPlayScene) yield break;
        var holes = objects.Where(o => o.Tag == GameTags.Hole).ToList();
        if (holes.Count != 1) yield return $"{holes.Count} objects tagged \"{GameTags.Hole}\"";
        else if (!holes[0].GetComponentsInChildren<Teleport>(includeInactive: true).Any(t => t.GameObject.Tag == GameTags.HoleEnter))
            yield return $"no teleport tagged \"{GameTags.HoleEnter}\" below \"{GameTags.Hole}\"";
        foreach (var enter in objects.Where(o => o.Tag == GameTags.HoleEnter))
            if (enter.GetComponent<Teleport>() == null || !holes.Any(h => enter.Transform.IsChildOf(h.Transform)))
                yield return $"{AuthoredScene.PathOf(enter)}: tagged \"{GameTags.HoleEnter}\" but no teleport below \"{GameTags.Hole}\"";

        foreach (var (kind, n) in new[]
                 {
                     ("player spawner", scene.All<PlayerSpawner>().Length),
                     ("environment switch", scene.All<TeleportEnviromentSetting>().Length),
                     ("player", objects.Count(o => o.Tag == GameTags.Player)),
                     ("main camera", objects.Count(o => o.Tag == Camera.MainCameraTag && o.ActiveInHierarchy)),
                 })
            if (n != 1) yield return $"{n} of the {kind} instead of one";
    }

    private static bool IsSingleton(Type? t)
    {
        for (; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>)) return true;
        return false;
    }
}
