using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.BalanceSheet;

namespace Mall.Content.Scenes;

/// <summary>The first scene: reads the balance sheet into the run's settings, then opens the mall.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("MainCamera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent(new Camera { Background = Palette.Sky });

        var label = scene.Create("Label");
        label.Transform.Position = new Vector3(0, 0, 8);
        label.AddComponent(new WorldText { Text = "Loading...", Size = 0.8f, Color = Color.Hex("#35506b") });

        var loader = scene.Create("BalanceInjector");
        loader.AddComponent(new SceneContext());
        loader.AddComponent(new BalanceInjectorIniter());
    }
}
