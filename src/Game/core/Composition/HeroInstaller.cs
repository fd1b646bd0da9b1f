using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game;

/// <summary>The hero's own installer: the character bindings in the hero's order, with its mover, outfits and hands.</summary>
public sealed class HeroInstaller : CharacterInstaller
{
    public override void InstallBindings()
    {
        BindCharacterContext();
        BindTriggerListener();
        BindRoomTriggerListener();
        Container.Bind<PhysicBasedCharacterController>().FromComponentOn(SceneObject).AsSingle();
        // The outfit switcher serves as the view once it exists; until then the first outfit, the main one, does.
        Container.Bind<ICharacterView>().To<CharacterView>().FromComponentInChildren(SceneObject).AsSingle();
        BindTransform();
        Container.Bind<HandsPile>().FromComponentInChildren(SceneObject).AsSingle();
    }
}
