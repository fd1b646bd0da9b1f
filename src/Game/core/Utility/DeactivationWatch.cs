using Mall.Engine.Scenes;

namespace Mall.Game.Utility;

/// <summary>
/// Tells its owner whenever its object is switched off. Being torn down is not being switched
/// off: a scene unloading or the object destroyed says nothing, so a watcher never acts on a
/// world that is going away. Destroying the watch ends it.
/// </summary>
public sealed class DeactivationWatch(Action deactivated) : Component
{
    protected override void OnDisable()
    {
        if (this.IsAlive() && !SceneObject.ActiveInHierarchy) deactivated();
    }
}
