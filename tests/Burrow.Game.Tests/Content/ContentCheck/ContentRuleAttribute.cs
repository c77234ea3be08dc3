namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>
/// Marks a content rule: a static method taking an <see cref="AuthoredScene"/> and returning its findings
/// (one readable line per fault, none when the scene keeps the rule). The content check runs every rule
/// marked so on every authored scene; a new rule needs only its method.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentRuleAttribute : Attribute
{
}
