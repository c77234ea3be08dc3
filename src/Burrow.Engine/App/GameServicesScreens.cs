using System.Numerics;
using Burrow.Engine.UI;

namespace Burrow.Engine;

/// <summary>
/// The local platform's own screens: a canvas above every game canvas whose backdrop catches every
/// pointer, a panel with a heading, rows of title and value (a tick on completed rows) and a close button.
/// </summary>
internal static class GameServicesScreens
{
    public const int SortOrder = 1000;
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    private const float ShortRowHeight = 72f;

    private static readonly Color Ink = Color.FromHex("#2e2a26");
    private static readonly Color Sheet = Color.FromHex("#eef1f4");
    private static readonly Color Band = Color.FromHex("#3d6fa8");
    private static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.7f);

    /// <summary>One row: its identifier, title, value text and whether it shows the tick.</summary>
    public readonly record struct Row(string Id, string Title, string Value, bool Done);

    public static GameObject Build(string name, string heading, IReadOnlyList<Row> rows, int columns, Action close)
    {
        var canvas = UiFactory.ScreenCanvas(name, ReferenceResolution, 0.5f, SortOrder);
        var root = canvas.Transform;
        // The backdrop takes every pointer, so nothing of the game below reacts while the screen is open.
        UiFactory.Image("Backdrop", root, null, Shade).RectTransform.Stretch();
        var panel = UiFactory.Image("Panel", root, UiIcons.Panel, Sheet, ImageType.Sliced).RectTransform;
        panel.SizeDelta = new Vector2(1160, 660);

        var band = UiFactory.Image("Heading", panel.Transform, null, Band).RectTransform;
        band.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(-36, 64));
        UiFactory.Text("Title", band.Transform, heading, 36, Color.White).RectTransform.Stretch(24, 0, 96, 0);

        var closeButton = UiFactory.Button("Close Button", band.Transform, null, UiIcons.RoundButton, Color.FromHex("#f3f3f3"));
        closeButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(56));
        var x = UiFactory.Image("Icon", closeButton.Transform, "button.close");
        x.RaycastTarget = false;
        x.RectTransform.Stretch(10, 10, 10, 10);
        closeButton.Clicked += close;

        var list = UiFactory.Element("Rows", panel.Transform).Stretch(30, 24, 30, 96);
        int perColumn = Math.Max(1, (rows.Count + columns - 1) / columns);
        float fontSize = perColumn > 8 ? 21 : 32;
        // A short list gets a panel just tall enough for rows of a comfortable height.
        if (perColumn <= 8) panel.SizeDelta = new Vector2(columns == 1 ? 900 : 1160, 96 + 24 + perColumn * ShortRowHeight + 24);
        for (int i = 0; i < rows.Count; i++)
        {
            int col = i / perColumn, r = i % perColumn;
            var row = UiFactory.Element("Row " + rows[i].Id, list.Transform);
            row.Place(new Vector2((float)col / columns, 1f - (r + 1f) / perColumn), new Vector2((col + 1f) / columns, 1f - (float)r / perColumn),
                new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-16, -4));
            if (r % 2 == 0) UiFactory.Image("Stripe", row.Transform, null, new Color(0.24f, 0.44f, 0.66f, 0.08f)).RectTransform.Stretch();
            var title = UiFactory.Text("Title", row.Transform, rows[i].Title, fontSize, Ink, TextAnchor.MiddleLeft);
            title.Wrap = false;
            title.RectTransform.Stretch(12, 0, 150, 0);
            var value = UiFactory.Text("Value", row.Transform, rows[i].Value, fontSize, Ink, TextAnchor.MiddleRight);
            value.Wrap = false;
            value.RectTransform.Stretch(0, 0, 48, 0);
            var tick = UiFactory.Image("Tick", row.Transform, UiIcons.Tick);
            tick.RaycastTarget = false;
            tick.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(fontSize * 1.4f));
            tick.GameObject.SetActive(rows[i].Done);
        }
        return canvas.GameObject;
    }
}
