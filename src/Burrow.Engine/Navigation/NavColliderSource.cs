using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Describes a scene's walkable ground from its colliders, for <see cref="Navigation.SetSceneInput"/>.
/// Solid colliders on the walkable layers give the ground: terrain height fields, and boxes that are no
/// taller than they are wide (floors, table tops). Every other solid collider is an obstacle: tall boxes,
/// upright capsules and spheres (as cylinders). Trigger volumes and inactive objects are ignored. It reads
/// the colliders' fields directly, so it works while the scene is still being built.
/// </summary>
public static class NavColliderSource
{
    public static NavMeshBuildInput FromScene(Runtime runtime, int walkableMask, NavMeshBuildInput? settings = null)
    {
        var input = settings ?? new NavMeshBuildInput();
        foreach (var root in runtime.Roots.ToArray())
            runtime.Visit(root, includeInactive: false, go =>
            {
                foreach (var c in go.GetComponents<Collider>())
                    if (c.Enabled && !c.isTrigger) Add(input, c, Layers.InMask(go.Layer, walkableMask));
            });
        return input;
    }

    private static void Add(NavMeshBuildInput input, Collider c, bool walkable)
    {
        var t = c.Transform;
        switch (c)
        {
            case TerrainCollider terrain when walkable:
            {
                var field = terrain.heightField;
                var origin = t.Position;
                input.HeightFields.Add(new NavHeightField(origin.X, origin.Z, field.Size, field.Size,
                    (x, z) => field.SampleHeight(x - origin.X, z - origin.Z) + origin.Y));
                break;
            }
            case BoxCollider box:
            {
                var half = Vector3.Abs(box.size * t.LossyScale) / 2f;
                var center = t.TransformPoint(box.center);
                if (walkable && half.Y <= MathF.Min(half.X, half.Z))
                    input.Floors.Add(new NavFloorBox(center, half, t.Rotation));
                else
                    input.Boxes.Add(new NavBoxObstacle(center, half, t.Rotation));
                break;
            }
            case CharacterMover:
                break; // movers walk; they are not part of the ground
            case CapsuleCollider capsule when capsule.direction == CapsuleAxis.Y:
            {
                var s = t.LossyScale;
                float r = capsule.radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
                float h = MathF.Max(capsule.height * MathF.Abs(s.Y), 2f * r);
                var center = t.TransformPoint(capsule.center);
                input.Cylinders.Add(new NavCylinderObstacle(center - new Vector3(0, h / 2f, 0), r, h));
                break;
            }
            case SphereCollider sphere:
            {
                var s = t.LossyScale;
                float r = sphere.radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
                var center = t.TransformPoint(sphere.center);
                input.Cylinders.Add(new NavCylinderObstacle(center - new Vector3(0, r, 0), r, 2f * r));
                break;
            }
        }
    }
}
