using Mall.Engine.Animation;
using Mall.Engine.Scenes;

namespace Mall.Game.Characters;

/// <summary>A character's animation: its animator's parameters and states, and its bones.</summary>
public interface ICharacterView
{
    Transform GetBone(Bone bone);

    void SetTrigger(string trigger);

    void SetBool(string key, bool value);

    void SetInteger(string key, int value);

    void SetFloat(string key, float value);

    void Play(string animation);

    void Play(int hash);

    void SetLayerWeight(int layer, float weight);

    AnimatorStateInfo GetCurrentStateInfo(int layerIndex);
}
