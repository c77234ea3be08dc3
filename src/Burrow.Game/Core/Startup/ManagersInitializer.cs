using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Sits on the persistent root object and starts the managers when the root is created.</summary>
public class ManagersInitializer : Component
{
    protected override void OnCreate() => Managers.Init(GameObject);
}
