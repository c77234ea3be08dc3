using System.Reflection;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>
/// The content check: a lint pass that builds each authored scene headless and runs every content rule
/// on it, reporting all findings at once. Rules live beside this file as [ContentRule] methods.
/// </summary>
public class ContentCheckTests
{
    public static TheoryData<string> Scenes => new()
    {
        GameContent.StartScene, ForestScene.Summer, ForestScene.Winter, HouseScene.Name,
    };

    public static IReadOnlyList<MethodInfo> Rules { get; } = typeof(ContentCheckTests).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(m => m.GetCustomAttribute<ContentRuleAttribute>() != null)
        .OrderBy(m => m.DeclaringType!.Name).ThenBy(m => m.Name)
        .ToList();

    /// <summary>Runs every rule on the scene; each finding is prefixed with its rule's name.</summary>
    public static List<string> Check(AuthoredScene scene, Func<MethodInfo, bool>? which = null)
    {
        var findings = new List<string>();
        foreach (var rule in Rules.Where(which ?? (_ => true)))
        {
            var found = (IEnumerable<string>)rule.Invoke(null, [scene])!;
            findings.AddRange(found.Select(f => $"{rule.Name}: {f}"));
        }
        return findings;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_authored_scene_keeps_every_content_rule(string name)
    {
        using var scene = AuthoredScene.Load(name);
        var findings = Check(scene);
        Assert.True(findings.Count == 0, $"{name}:\n" + string.Join("\n", findings));
    }

    [Fact]
    public void The_check_finds_its_rules()
    {
        Assert.NotEmpty(Rules);
        Assert.All(Rules, r =>
        {
            var p = r.GetParameters();
            Assert.True(p.Length == 1 && p[0].ParameterType == typeof(AuthoredScene)
                && typeof(IEnumerable<string>).IsAssignableFrom(r.ReturnType), $"{r.Name} has not the shape of a content rule");
        });
    }
}
