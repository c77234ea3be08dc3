using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Turns its object so that its forward axis points away from the camera horizontally and toward the camera's height.</summary>
public class UI_Billboard : Component
{
    protected override void OnUpdate()
    {
        var cam = UiLinks.MainCameraPosition?.Invoke();
        if (cam is not { } c) return;
        var p = Transform.Position;
        Transform.LookAt(new Vector3(2 * p.X - c.X, c.Y, 2 * p.Z - c.Z));
    }
}
