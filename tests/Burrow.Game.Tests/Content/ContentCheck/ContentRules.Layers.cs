using System.Reflection;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The layer and tag tables against what the objects and components use.</summary>
internal static partial class ContentRules
{
    /// <summary>Every object's layer has a name in the layer table, and every object's tag is in the tag table.</summary>
    [ContentRule]
    public static IEnumerable<string> Layers_and_tags_of_objects_are_defined(AuthoredScene scene)
    {
        foreach (var go in scene.Objects())
        {
            if (Layers.LayerToName(go.Layer) == "") yield return $"{AuthoredScene.PathOf(go)}: layer {go.Layer} has no name";
            if (!GameTags.IsDefined(go.Tag)) yield return $"{AuthoredScene.PathOf(go)}: tag \"{go.Tag}\" is not in the tag table";
        }
    }

    /// <summary>
    /// The layer-name lists of components (public fields of string lists whose name speaks of a mask or
    /// layers, which become layer masks at set-up) name only defined layers: an unknown name adds no bit.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Layer_names_of_components_are_defined(AuthoredScene scene)
    {
        foreach (var c in scene.All<Component>())
            foreach (var field in LayerListFields(c.GetType()))
                if (field.GetValue(c) is List<string> names)
                    foreach (var n in names.Where(n => Layers.NameToLayer(n) < 0))
                        yield return $"{AuthoredScene.PathOf(c.GameObject)}: {c.GetType().Name}.{field.Name} names the undefined layer \"{n}\"";
    }

    private static readonly Dictionary<Type, FieldInfo[]> layerFields = new();

    private static FieldInfo[] LayerListFields(Type t)
    {
        if (layerFields.TryGetValue(t, out var found)) return found;
        found = t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(List<string>)
                && (f.Name.Contains("mask", StringComparison.OrdinalIgnoreCase) || f.Name.Contains("layer", StringComparison.OrdinalIgnoreCase)))
            .ToArray();
        layerFields[t] = found;
        return found;
    }
}
