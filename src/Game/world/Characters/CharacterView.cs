using Mall.Engine.Animation;
using Mall.Engine.Scenes;

namespace Mall.Game.Characters;

/// <summary>
/// One skin of a character: its animator and its bones. Every skin maps all three bones; the
/// engine's animator keeps its state while the skin is hidden, so swapping outfits resumes the
/// animation where it was.
/// </summary>
public sealed class CharacterView : Component, ICharacterView
{
    public Animator animator = null!;

    public Dictionary<Bone, Transform> Bones = [];

    /// <summary>A missing bone fails as a missing key, naming the bone and the skin.</summary>
    public Transform GetBone(Bone bone) =>
        Bones.TryGetValue(bone, out var transform) ? transform : throw new KeyNotFoundException($"The character view on {Name} has no bone {bone}.");

    public void SetTrigger(string trigger) => animator.SetTrigger(trigger);

    public void SetBool(string key, bool value) => animator.SetBool(key, value);

    public void SetInteger(string key, int value) => animator.SetInteger(key, value);

    public void SetFloat(string key, float value) => animator.SetFloat(key, value);

    public void Play(string animation) => animator.Play(animation);

    public void Play(int hash) => animator.Play(hash);

    public void SetLayerWeight(int layer, float weight) => animator.SetLayerWeight(layer, weight);

    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => animator.GetCurrentStateInfo(layerIndex);
}
