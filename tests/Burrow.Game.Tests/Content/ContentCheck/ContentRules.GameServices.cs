/*
 * Looks through one scene for the services components and yields a text for each thing that is out
 * of place, so an empty result means the rule holds. It works in two passes: the root components
 * are counted and located first, then the menu buttons are checked against the one sign-in found
 * there.
 */
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

internal static partial class ContentRules
{
    /// <summary>
    /// The sign-in, the achievements and the play-time counter exist once, on the persistent root "Game"
    /// (never in a play scene), the counter linked to the achievements; the menu's two services buttons
    /// exist once each, below the menu window, bound to that sign-in.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Game_services_live_once_on_the_root(AuthoredScene scene)
    {
        var gpInits = scene.All<GPInit>();
        var achievements = scene.All<Achievements>();
        var timers = scene.All<ThankyouTimer>();
        foreach (var (kind, found) in new (string, Component[])[] { ("GPInit", gpInits), ("Achievements", achievements), ("ThankyouTimer", timers) })
        {
            // Number and place are judged apart: two instances on the root give only the count
            // finding, a lone one elsewhere only the place finding.
            if (found.Length != 1) yield return $"{found.Length} of {kind} instead of one";
            foreach (var c in found.Where(c => c.GameObject.Name != GameContent.RootObjectName || c.Transform.Parent != null))
                yield return $"{AuthoredScene.PathOf(c.GameObject)}: {kind} away from the root \"{GameContent.RootObjectName}\"";
        }
        // The link is compared only when both sides are unique; otherwise the count finding above
        // already tells the cause, and index 0 might not exist.
        if (timers.Length == 1 && achievements.Length == 1 && timers[0].achievements != achievements[0])
            yield return "the ThankyouTimer does not count for the root's Achievements";

        // With no unique sign-in this stays null, and the test below then reports each button,
        // whatever its link holds.
        var gpInit = gpInits.Length == 1 ? gpInits[0] : null;
        foreach (var (kind, found) in new (string, (Component c, GPInit? link)[])[]
                 {
                     ("AchievementsButton", scene.All<AchievementsButton>().Select(b => ((Component)b, b.gpInit)).ToArray()),
                     ("LeaderboardButton", scene.All<LeaderboardButton>().Select(b => ((Component)b, b.gpInit)).ToArray()),
                 })
        {
            if (found.Length != 1) yield return $"{found.Length} of {kind} instead of one";
            foreach (var (c, link) in found)
            {
                if (link == null || link != gpInit) yield return $"{AuthoredScene.PathOf(c.GameObject)}: {kind} not bound to the root's GPInit";
                // Inactive parents are searched too, so a menu window that is switched off still
                // counts.
                var window = c.GetComponentInParent<Window>(includeInactive: true);
                if (window == null || window.GameObject.Name != InterfaceCanvas.MenuWindow)
                    yield return $"{AuthoredScene.PathOf(c.GameObject)}: {kind} outside the menu window";
            }
        }
    }
}
