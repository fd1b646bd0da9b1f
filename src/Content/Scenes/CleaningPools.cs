using Mall.Content.Characters;
using Mall.Content.Effects;
using Mall.Engine.Scenes;
using Mall.Game.Cleaning;

namespace Mall.Content.Scenes;

/// <summary>The main scene's pools of the cleaning mode and the money flight that uses the cash icons.</summary>
public static class CleaningPools
{
    public static void Build(Scene scene)
    {
        var root = scene.Create("CleaningPools");
        scene.Create("CleanersPool", root).AddComponent(new CleanersPool { _capacity = 3, _objectStampel = [CleanerBotTemplate.Prefab] });
        scene.Create("VfxSmokePool", root).AddComponent(new VfxSmokePool { _capacity = 8, _objectStampel = [CleaningEffects.Smoke] });
        scene.Create("RectPool", root).AddComponent(new RectPool { _capacity = 8, _objectStampel = [CleaningEffects.CashIcon] });
        scene.Create("MoneyTransitionToUI", root).AddComponent(new MoneyTransitionToUI());
    }
}
