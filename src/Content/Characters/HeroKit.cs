using System.Numerics;
using Mall.Content.Items;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Characters;

/// <summary>What the hero carries besides its outfits: the stack of goods, the outfit-change effects and the vacuum cleaner.</summary>
internal static class HeroKit
{
    public const string Hands = "Hands";
    public const string Tornado = "TornadoVfx";
    public const string ChangeOutfit = "ChangeOutfitVfx";
    public const string Vacuum = "VacuumCleaner";

    /// <summary>The hands: a stacking pile on the carry point, growing upwards from the arms.</summary>
    public static HandsPile AddHands(SceneObject carryPoint)
    {
        var hands = carryPoint.Scene.Create(Hands, carryPoint);
        var view = hands.AddComponent(new StackPileView());
        var pile = hands.AddComponent(new ItemsPile { view = view });
        return hands.AddComponent(new HandsPile { pile = pile, limits = ItemCatalogue.CarryLimits() });
    }

    /// <summary>The whirl that turns round the hero while the outfit changes: puffs climbing a spiral.</summary>
    public static OutfitEffect AddTornado(SceneObject hero)
    {
        var whirl = Effect(hero, Tornado, new OutfitEffect { duration = 1f, spread = 0.25f, rise = 0.35f, turns = 3f });
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 2.4f;
            var radius = 0.32f + i * 0.05f;
            var size = 0.2f + i * 0.025f;
            Puff(whirl, new Vector3(MathF.Sin(angle) * radius, 0.1f + i * 0.17f, MathF.Cos(angle) * radius), size, Palette.OutfitWhirl);
        }

        return whirl;
    }

    /// <summary>The burst of sparkles when the new outfit shows.</summary>
    public static OutfitEffect AddChangeBurst(SceneObject hero)
    {
        var burst = Effect(hero, ChangeOutfit, new OutfitEffect { duration = 0.45f, spread = 0.7f, rise = 0.25f, turns = 0.2f });
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            var height = 0.55f + (i % 3) * 0.3f;
            Puff(burst, new Vector3(MathF.Sin(angle) * 0.35f, height, MathF.Cos(angle) * 0.35f), 0.14f, i % 2 == 0 ? Palette.OutfitSparkle : Color.White);
        }

        return burst;
    }

    /// <summary>The vacuum cleaner, put away until the cleaning mode takes it out.</summary>
    public static VacuumCleaner AddVacuumCleaner(SceneObject hero) => HeroVacuum.Build(hero);

    private static OutfitEffect Effect(SceneObject hero, string name, OutfitEffect effect)
    {
        var obj = hero.Scene.Create(name, hero);
        obj.AddComponent(effect);
        obj.SetActive(false);
        return effect;
    }

    private static void Puff(OutfitEffect effect, Vector3 position, float size, Color color)
    {
        Kit.Unlit(Kit.Ball(effect.SceneObject, "Puff", position, size, color));
    }
}
