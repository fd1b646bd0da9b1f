/*
 * Sets up hands over a stacking pile in a world of their own, with CargoView standing where a
 * character's view would be. Hold brings the hands into a known mix of settled and flying items,
 * and CargoView keeps the flags sent meanwhile, so tests can check both the state and the order of
 * reports.
 */
using Mall.Engine.Animation;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

/// <summary>A character's hands: a stacking pile under a hands pile, with a view that records the carrying flag.</summary>
internal sealed class HandsScene : IDisposable
{
    public HandsScene(params (ItemType Type, int Limit)[] limits)
    {
        var obj = Items.Scene.Create("Hands");
        var view = obj.AddComponent(new StackPileView());
        Pile = obj.AddComponent(new ItemsPile { view = view });
        Pile.Construct(Items.Transitor);
        Hands = obj.AddComponent(new HandsPile { pile = Pile });
        // Types not named here get no entry, which leaves them to the hands' own default.
        foreach (var (type, limit) in limits) Hands.limits[type] = limit;
        Hands.Construct(View);
        Items.Host.RunFrames(1);
    }

    public ItemsScene Items { get; } = new();

    public ItemsPile Pile { get; }

    public HandsPile Hands { get; }

    public CargoView View { get; } = new();

    /// <summary>Puts <paramref name="settled"/> items that land, then <paramref name="flying"/> that are still on their way.</summary>
    public PhysicItem[] Hold(ItemType type, int settled, int flying)
    {
        var landed = Enumerable.Range(0, settled).Select(_ => Items.Item(type)).ToArray();
        foreach (var item in landed) Hands.Put(item);
        // Landing comes before the second batch is put in, so that batch is still flying on
        // return. Flights left from an earlier Hold land here too.
        Items.Land(Pile);
        var onTheWay = Enumerable.Range(0, flying).Select(_ => Items.Item(type)).ToArray();
        foreach (var item in onTheWay) Hands.Put(item);
        Items.Host.RunFrames(1);
        // Settled items come first, so the first flying one is at index settled.
        return [.. landed, .. onTheWay];
    }

    public void Dispose() => Items.Dispose();

    /// <summary>Keeps every value the hands gave the carrying flag, in order.</summary>
    internal sealed class CargoView : ICharacterView
    {
        public List<bool> Cargo { get; } = [];

        /// <summary>
        /// Null means that no flag has been sent yet, which differs from a reported false.
        /// </summary>
        public bool? Last => Cargo.Count == 0 ? null : Cargo[^1];

        public void SetBool(string key, bool value)
        {
            // The hands may set no other flag, and the members below throw, so any further use of
            // the view fails the test.
            Assert.Equal("Cargo", key);
            Cargo.Add(value);
        }

        public Transform GetBone(Bone bone) => throw new NotSupportedException();

        public void SetTrigger(string trigger) => throw new NotSupportedException();

        public void SetInteger(string key, int value) => throw new NotSupportedException();

        public void SetFloat(string key, float value) => throw new NotSupportedException();

        public void Play(string animation) => throw new NotSupportedException();

        public void Play(int hash) => throw new NotSupportedException();

        public void SetLayerWeight(int layer, float weight) => throw new NotSupportedException();

        public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => throw new NotSupportedException();
    }
}
