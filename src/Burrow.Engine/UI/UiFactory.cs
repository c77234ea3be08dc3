/*
 * Assembles ready-made object trees for the interface: canvases as roots, then elements, images,
 * texts and composite widgets beneath them. Element supplies the object and its RectTransform,
 * Image and Text add a graphic to that, and Button and Slider combine those pieces and wire the
 * parts to the control. No state is kept here, and the caller positions the returned component's
 * object.
 */
using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>Shortcuts that build interface objects with their usual parts.</summary>
public static class UiFactory
{
    /// <summary>A screen canvas with a scaler matching the given reference resolution.</summary>
    public static Canvas ScreenCanvas(string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        // UiSystem orders screen canvases by this value, then by enable order, and raycasts from
        // the last one back, so a higher value is hit first.
        canvas.SortOrder = sortOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>A world canvas of <paramref name="size"/> canvas units, each <paramref name="unitSize"/> world units.</summary>
    public static Canvas WorldCanvas(string name, Vector2 size, float unitSize = 0.01f, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        // The scale turns canvas units into world units: a width of 300 at 0.01 spans 3 world
        // units under an unscaled parent.
        go.Transform.LocalScale = new Vector3(unitSize);
        var canvas = go.AddComponent<Canvas>();
        // UiSystem raycasts screen canvases only, so controls placed under this canvas receive no
        // pointer events from it.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        return canvas;
    }

    /// <summary>An empty element (no graphic) under <paramref name="parent"/>.</summary>
    public static RectTransform Element(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        // UiSystem.Walk skips a child without a RectTransform together with its whole subtree, so
        // even a pure container needs one.
        return go.AddComponent<RectTransform>();
    }

    public static Image Image(string name, Transform parent, string? sprite = null, Color? color = null, ImageType type = ImageType.Simple)
    {
        var rt = Element(name, parent);
        var img = rt.GameObject.AddComponent<Image>();
        if (sprite is not null) img.Sprite = Sprites.Get(sprite);
        img.Color = color ?? Color.White;
        img.Type = type;
        return img;
    }

    public static Text Text(string name, Transform parent, string value, float size = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Element(name, parent);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color ?? Color.White;
        t.Alignment = alignment;
        return t;
    }

    /// <summary>A button with a sliced background image and, when given, a centred label.</summary>
    public static Button Button(string name, Transform parent, string? label = null, string sprite = UiIcons.Button, Color? color = null, float fontSize = 24)
    {
        // Only the Button and Panel sprites are sliced; any other, even one with borders such as
        // BarBack, is drawn Simple.
        var img = Image(name, parent, sprite, color, sprite == UiIcons.Button || sprite == UiIcons.Panel ? ImageType.Sliced : ImageType.Simple);
        var b = img.GameObject.AddComponent<Button>();
        b.TargetGraphic = img;
        if (label is not null)
        {
            // The colour argument tints the background only; the label keeps this dark one. An
            // empty string still creates a label, null does not.
            var t = Text("Label", img.Transform, label, fontSize, new Color(0.18f, 0.12f, 0.08f));
            t.RectTransform.Stretch(12, 6, 12, 6);
        }
        return b;
    }

    /// <summary>A horizontal slider with a track, a fill and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, float value = 0f)
    {
        var back = Image(name, parent, UiIcons.BarBack, null, ImageType.Sliced);
        var s = back.GameObject.AddComponent<Slider>();
        var area = Element("Fill Area", back.Transform).Stretch(8, 6, 8, 6);
        var fill = Image("Fill", area.Transform, UiIcons.BarFill, new Color(0.55f, 0.78f, 0.35f), ImageType.Sliced);
        fill.RectTransform.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        // Raycast passes over the fill, so a press there can land on the track image, which shares
        // the slider's object.
        fill.RaycastTarget = false;
        // Created after the fill area, so the handle comes later in the walk and is drawn over the
        // fill.
        var handleArea = Element("Handle Area", back.Transform).Stretch(8, 0, 8, 0);
        var handle = Image("Handle", handleArea.Transform, UiIcons.SliderHandle);
        handle.RectTransform.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 6));
        s.FillRect = fill.RectTransform;
        s.HandleRect = handle.RectTransform;
        s.TargetGraphic = handle;
        // Set last, once the slider holds its fill and handle.
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>An invisible rectangle that only catches pointers.</summary>
    public static T TouchArea<T>(string name, Transform parent) where T : TouchArea, new()
    {
        var rt = Element(name, parent);
        // T is itself the graphic that Raycast can hit, so pointer handlers implemented by a
        // subclass are found on this same object.
        return rt.GameObject.AddComponent<T>();
    }
}
