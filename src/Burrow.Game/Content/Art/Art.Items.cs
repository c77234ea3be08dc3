using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

public static partial class Art
{
    private static readonly Color CornYellow = Color.FromHex("#E8C33F");
    private static readonly Color CornHusk = Color.FromHex("#A7B45A");
    private static readonly Color Stalk = Color.FromHex("#4F7F35");
    private static readonly Color HayGold = Color.FromHex("#D2B46A");
    private static readonly Color HayDark = Color.FromHex("#B09148");
    private static readonly Color FlowerPetal = Color.FromHex("#E7A1C8");
    private static readonly Color FlowerHeart = Color.FromHex("#F2CF45");
    private static readonly Color RingGold = Color.FromHex("#E8C15A");
    private static readonly Color RingStone = Color.FromHex("#4A7FD9");
    private static readonly Color BadCap = Color.FromHex("#8B9A3A");
    private static readonly Color CheeseYellow = Color.FromHex("#F1C84B");
    private static readonly Color CheeseHole = Color.FromHex("#C99A2E");
    private static readonly Color Crust = Color.FromHex("#B9773A");
    private static readonly Color Crumb = Color.FromHex("#EBCB8E");
    private static readonly Color Kibble = Color.FromHex("#8A5632");
    private static readonly Color KibbleLight = Color.FromHex("#A8703F");

    private static readonly Dictionary<ItemType, Mesh> itemMeshes = new();

    /// <summary>
    /// The model of a carriable item, standing on its origin and sized for a mouse (about one unit tall):
    /// a few tenths of a unit, so it fits in the mouth. Shared by every item of the type.
    /// </summary>
    public static Mesh ItemMesh(ItemType type)
    {
        if (itemMeshes.TryGetValue(type, out var mesh)) return mesh;
        var b = new MeshBuilder().Seed((int)type);
        b.ColorVariation = 0.06f;
        switch (type)
        {
            case ItemType.Corn:
                // A cob lying on the ground, husk leaves along its sides.
                b.Color = CornYellow;
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.12f, -0.25f), MathX.Euler(90, 0, 0));
                b.AddCylinder(Vector3.Zero, 0.11f, 0.07f, 0.5f, 8);
                b.Color = CornHusk;
                b.Transform = MeshBuilder.TRS(new Vector3(0.08f, 0.1f, -0.2f), MathX.Euler(90, 0, 0));
                b.AddCone(Vector3.Zero, 0.06f, 0.4f, 5);
                b.Transform = MeshBuilder.TRS(new Vector3(-0.08f, 0.1f, -0.2f), MathX.Euler(90, 0, 0));
                b.AddCone(Vector3.Zero, 0.06f, 0.4f, 5);
                break;
            case ItemType.Berry:
                // A small bunch of red berries on a stalk.
                b.Color = Palette.BerryRed;
                b.AddSphere(new Vector3(0, 0.1f, 0), 0.1f);
                b.AddSphere(new Vector3(0.1f, 0.09f, 0.05f), 0.08f);
                b.AddSphere(new Vector3(-0.08f, 0.09f, 0.06f), 0.08f);
                b.Color = Stalk;
                b.AddCylinder(new Vector3(0, 0.18f, 0), 0.015f, 0.01f, 0.1f, 4);
                break;
            case ItemType.MushroomGood:
            case ItemType.MushroomBad:
            {
                bool good = type == ItemType.MushroomGood;
                b.Color = Palette.MushroomStem;
                b.AddCylinder(Vector3.Zero, 0.07f, 0.055f, 0.22f, 8);
                b.Color = good ? Palette.MushroomBrown : BadCap;
                b.AddSphere(new Vector3(0, 0.24f, 0), new Vector3(0.18f, 0.1f, 0.18f));
                b.Color = good ? Palette.MushroomSpot : Palette.MushroomRed;
                foreach (var (x, z) in new[] { (0.08f, 0.03f), (-0.06f, 0.07f), (0.0f, -0.09f) })
                    b.AddSphere(new Vector3(x, 0.32f, z), 0.03f);
                break;
            }
            case ItemType.Branch:
                // A forked twig lying flat.
                b.Color = Palette.Bark;
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.05f, -0.4f), MathX.Euler(90, 0, 0));
                b.AddCylinder(Vector3.Zero, 0.045f, 0.03f, 0.8f, 6);
                b.Color = Palette.BarkDark;
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.05f, 0.05f), MathX.Euler(90, 35, 0));
                b.AddCylinder(Vector3.Zero, 0.03f, 0.015f, 0.35f, 5);
                break;
            case ItemType.Hay:
                // A tied bundle of straw.
                b.Color = HayGold;
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.11f, -0.25f), MathX.Euler(90, 0, 0));
                b.AddCylinder(Vector3.Zero, 0.12f, 0.1f, 0.5f, 8);
                b.Color = HayDark;
                b.Transform = MeshBuilder.TRS(new Vector3(0, 0.11f, -0.02f), MathX.Euler(90, 0, 0));
                b.AddCylinder(Vector3.Zero, 0.125f, 0.125f, 0.05f, 8);
                break;
            case ItemType.Flower:
                // A stem with a round blossom, tilted so it reads from above.
                b.Color = Stalk;
                b.AddCylinder(Vector3.Zero, 0.02f, 0.015f, 0.4f, 5);
                b.Color = FlowerPetal;
                foreach (int i in Enumerable.Range(0, 5))
                {
                    float a = i * MathF.Tau / 5f;
                    b.AddSphere(new Vector3(MathF.Sin(a) * 0.07f, 0.42f, MathF.Cos(a) * 0.07f), new Vector3(0.06f, 0.025f, 0.06f));
                }
                b.Color = FlowerHeart;
                b.AddSphere(new Vector3(0, 0.43f, 0), 0.04f);
                break;
            case ItemType.Cheese:
                // A wedge of cheese: a block cut down to a slope, with a few holes on its faces.
                b.Color = CheeseYellow;
                b.AddBox(new Vector3(0, 0.07f, 0.06f), new Vector3(0.34f, 0.14f, 0.22f));
                b.AddBox(new Vector3(0, 0.05f, -0.11f), new Vector3(0.34f, 0.1f, 0.14f));
                b.Color = CheeseHole;
                foreach (var (x, y) in new[] { (0.09f, 0.08f), (-0.07f, 0.05f), (0.0f, 0.1f) })
                    b.AddSphere(new Vector3(x, y, 0.175f), 0.025f);
                break;
            case ItemType.Bread:
                // A crust of bread: a rounded loaf end, the crumb showing where it was torn.
                b.Color = Crust;
                b.AddSphere(new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.11f, 0.15f));
                b.Color = Crumb;
                b.AddSphere(new Vector3(0.17f, 0.1f, 0), new Vector3(0.04f, 0.09f, 0.12f));
                break;
            case ItemType.CatFood:
                // A little heap of kibble.
                foreach (int i in Enumerable.Range(0, 7))
                {
                    float a = i * MathF.Tau / 6f;
                    var at = i == 6 ? new Vector3(0, 0.13f, 0) : new Vector3(MathF.Sin(a) * 0.1f, 0.05f, MathF.Cos(a) * 0.1f);
                    b.Color = i % 2 == 0 ? Kibble : KibbleLight;
                    b.AddSphere(at, new Vector3(0.06f, 0.045f, 0.06f));
                }
                break;
            case ItemType.Ring:
                // A gold band standing on its edge, a blue stone on top.
                b.Color = RingGold;
                foreach (int i in Enumerable.Range(0, 12))
                {
                    float a = i * MathF.Tau / 12f;
                    b.AddSphere(new Vector3(MathF.Sin(a) * 0.11f, 0.13f + MathF.Cos(a) * 0.11f, 0), new Vector3(0.035f, 0.035f, 0.03f), 0);
                }
                b.Color = RingStone;
                b.AddSphere(new Vector3(0, 0.27f, 0), 0.05f, 0);
                break;
            default:
                if (HouseItem(b, type)) break;
                // Any other item: a plain parcel, so a missing model still shows something to pick.
                b.Color = Palette.ClothLight;
                b.AddBox(new Vector3(0, 0.12f, 0), new Vector3(0.25f, 0.24f, 0.25f));
                break;
        }
        mesh = b.ToMesh("Item " + type);
        itemMeshes[type] = mesh;
        return mesh;
    }
}
