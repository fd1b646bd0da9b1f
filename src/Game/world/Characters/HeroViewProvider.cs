using Mall.Engine.Animation;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;

namespace Mall.Game.Characters;

/// <summary>
/// The hero's animation view: both outfits, every call passed to the one worn now, and the
/// whirl that swaps them. The outfit worn changes only when a swap's whirl ends; a swap started
/// during another is not refused, and the later one decides what the hero ends up wearing.
/// </summary>
public sealed class HeroViewProvider : Component, ICharacterView
{
    public const string ChangeOutfitTrigger = "ChangeOutfit";
    public const string CleanerChangeOutfitState = "CleanerChangeOutfit";
    public const string IdleState = "Idle";

    /// <summary>How long the whirl turns before the new outfit shows, in game seconds.</summary>
    public const float ChangeTime = 1f;

    public CharacterView mainView = null!;
    public CharacterView cleanerView = null!;

    /// <summary>Played when the new outfit shows.</summary>
    public OutfitEffect changeOutfitVfx = null!;

    /// <summary>Turns while the outfit changes.</summary>
    public OutfitEffect tornadoVfx = null!;

    private CharacterView? current;

    /// <summary>Raised when the main outfit is chosen, at once or through a swap; the cleaning mode is over then.</summary>
    public event Action? MainChosen;

    /// <summary>The outfit now worn; the main one until the hero's installer has chosen.</summary>
    public ICharacterView Current => Worn;

    private CharacterView Worn => current ?? mainView;

    /// <summary>With the swap's whirl, or at once and without effects.</summary>
    public void SetMain(bool isStartWithAnimation)
    {
        if (isStartWithAnimation)
        {
            StartRoutine(SmoothSetMain());
            return;
        }

        mainView.SceneObject.SetActive(true);
        cleanerView.SceneObject.SetActive(false);
        current = mainView;
        MainChosen?.Invoke();
    }

    public void SetCleaner() => StartRoutine(SmoothSetCleaner());

    public IEnumerator<object?> SmoothSetCleaner()
    {
        mainView.SetTrigger(ChangeOutfitTrigger);
        Play(tornadoVfx);
        yield return Wait.Seconds(ChangeTime);

        mainView.SceneObject.SetActive(false);
        cleanerView.SceneObject.SetActive(true);
        Play(changeOutfitVfx);
        tornadoVfx.SceneObject.SetActive(false);
        current = cleanerView;
    }

    public IEnumerator<object?> SmoothSetMain()
    {
        MainChosen?.Invoke();
        cleanerView.Play(CleanerChangeOutfitState);
        Play(tornadoVfx);
        yield return Wait.Seconds(ChangeTime);

        mainView.SceneObject.SetActive(true);
        cleanerView.SceneObject.SetActive(false);
        mainView.Play(IdleState);
        Play(changeOutfitVfx);
        tornadoVfx.SceneObject.SetActive(false);
        current = mainView;
    }

    /// <summary>Shows or hides the outfit worn now; the other one is left as it is.</summary>
    public void ToggleVisiblity(bool isVisible) => Worn.SceneObject.SetActive(isVisible);

    public Transform GetBone(Bone bone) => Worn.GetBone(bone);

    public void SetTrigger(string trigger) => Worn.SetTrigger(trigger);

    public void SetBool(string key, bool value) => Worn.SetBool(key, value);

    public void SetInteger(string key, int value) => Worn.SetInteger(key, value);

    public void SetFloat(string key, float value) => Worn.SetFloat(key, value);

    public void Play(string animation) => Worn.Play(animation);

    public void Play(int hash) => Worn.Play(hash);

    public void SetLayerWeight(int layer, float weight) => Worn.SetLayerWeight(layer, weight);

    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => Worn.GetCurrentStateInfo(layerIndex);

    private static void Play(OutfitEffect effect)
    {
        effect.SceneObject.SetActive(true);
        effect.Play();
    }
}
