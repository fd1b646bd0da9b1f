using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Modificators;

namespace Mall.Game.Characters;

/// <summary>A person of the mall: its speed with modifiers, the room it stands in and its animation view.</summary>
public class Character : Component
{
    /// <summary>Base speed in units per second.</summary>
    public float basicSpeed;

    private readonly List<ISpeedModificator> speedModificators = [];

    public CharacterContext Context { get; } = new();

    /// <summary>The character's animation; set when the character's context injects it.</summary>
    protected ICharacterView? CharacterView { get; private set; }

    /// <summary>
    /// The base speed, or the speed the last modifier of a known type sets; percentages scale the
    /// base speed, never an earlier modifier's result. Computed on every read.
    /// </summary>
    public float Speed
    {
        get
        {
            var speed = basicSpeed;
            foreach (var modificator in speedModificators)
            {
                speed = modificator.Type switch
                {
                    ModificatorType.Absolute => modificator.Value,
                    ModificatorType.Percentage => basicSpeed * modificator.Value,
                    _ => speed,
                };
            }

            return speed;
        }
    }

    [Inject]
    public void Construct(ICharacterView characterView) => CharacterView = characterView;

    public void AddSpeedModificator(ISpeedModificator speedModificator) => speedModificators.Add(speedModificator);

    public void RemoveSpeedModificator(ISpeedModificator speedModificator) => speedModificators.Remove(speedModificator);
}
