using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Game.Estates;

/// <summary>
/// An object of a business that the player buys (a cashier, an assistant, another shelf): hidden
/// until its estate is bought on its purchase spot, then it pops in. Its object's name is its
/// key inside the room.
/// </summary>
public sealed class RoomEstateEntik : Component
{
    /// <summary>Seconds the pop-in takes.</summary>
    public const float PopInTime = 0.8f;

    /// <summary>Pop in when bought, rather than just appearing.</summary>
    public bool animatingBought = true;

    /// <summary>The paired purchase spot; it lies outside this object, which stays hidden until bought.</summary>
    public BuyRect BuyRect = null!;

    private Estate? estate;

    /// <summary>Raised when the estate becomes bought while the object waits for it.</summary>
    public event Action? Bought;

    public string Key => Name;

    public Estate? Estate => estate;

    public void SetEstate(Estate estate)
    {
        ArgumentNullException.ThrowIfNull(estate);
        Unsubscribe();
        this.estate = estate;
        BuyRect.Init(estate);
        if (estate.State == State.Bought)
        {
            SceneObject.SetActive(true);
            return;
        }

        estate.StateChanged += OnStateChanged;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnStateChanged(State current, State previous)
    {
        if (current != State.Bought) return;
        SceneObject.SetActive(true);
        Unsubscribe();
        if (animatingBought)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = Vector3.Zero;
            World.Tweens.Scale(Transform, scale, PopInTime).SetEase(Ease.OutBack);
        }

        Bought?.Invoke();
    }

    private void Unsubscribe()
    {
        if (estate != null) estate.StateChanged -= OnStateChanged;
    }
}
