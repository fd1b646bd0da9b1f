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
        var viewProvider = GetComponent<HeroViewProvider>() ?? throw new InvalidOperationException($"The hero installer on {Name} needs a {nameof(HeroViewProvider)} on the same object.");
        viewProvider.SetMain(false);
        Container.Bind<ICharacterView>().FromInstance(viewProvider);
        BindTransform();
        Container.Bind<HandsPile>().FromComponentInChildren(SceneObject).AsSingle();
    }
}
