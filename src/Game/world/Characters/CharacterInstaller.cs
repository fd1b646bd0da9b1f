using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters.Services;

namespace Mall.Game.Characters;

/// <summary>
/// The per-character installer on a character's root: binds, in the character's own
/// container, its context, its trigger listener, the room tracking, its view and its transform.
/// </summary>
public class CharacterInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        BindCharacterContext();
        BindTriggerListener();
        BindRoomTriggerListener();
        Container.Bind<ICharacterView>().FromComponentInChildren(SceneObject).AsSingle();
        BindTransform();
    }

    protected void BindCharacterContext()
    {
        var character = GetComponent<Character>() ?? throw new InvalidOperationException($"The character installer on {Name} needs a {nameof(Character)} on the same object.");
        Container.Bind<CharacterContext>().FromInstance(character.Context).AsSingle();
    }

    protected void BindTriggerListener() => Container.Bind<ITriggerListener>().To<TriggerListener>().FromComponentOn(SceneObject).AsSingle();

    protected void BindRoomTriggerListener() =>
        Container.Bind(typeof(RoomTriggerListener), typeof(IInitializable), typeof(IDisposable)).To(typeof(RoomTriggerListener)).AsSingle();

    protected void BindTransform() => Container.Bind<Transform>().FromInstance(Transform).AsSingle();
}
