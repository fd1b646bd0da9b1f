using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>A guest's own installer: the character bindings, then its mover, its guest component and its hands.</summary>
public sealed class GuestInstaller : CharacterInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind<ControllingByNavMesh>().FromComponentOn(SceneObject).AsSingle();
        Container.Bind<Guest>().FromComponentOn(SceneObject).AsSingle();
        Container.BindInterfacesAndSelfTo<Hands>().AsSingle();
    }
}
