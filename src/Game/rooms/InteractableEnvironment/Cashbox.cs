using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.AI;

namespace Mall.Game.InteractableEnvironment;

/// <summary>A cash desk: the queue whose front guest is served here, and the icons of its service bar.</summary>
public sealed class Cashbox : Component
{
    public GuestsQueue guestsQueue = null!;
    public Sprite? resourceIcon;
    public Sprite? resourceIconBg;
}
