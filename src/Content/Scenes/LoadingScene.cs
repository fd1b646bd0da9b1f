using System.Numerics;
using System.Text;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.BalanceSheet;

namespace Mall.Content.Scenes;

/// <summary>The first scene: reads the balance sheet into the run's settings, then opens the mall, or shows why it can't.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    // An error of 30 characters a line at this height fills the narrow window's width.
    private const int ErrorLineLength = 30;
    private const float ErrorLineHeight = 0.15f;

    public static void Build(Scene scene)
    {
        var camera = scene.Create("MainCamera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent(new Camera { Background = Palette.Sky });

        // Sized to fit the narrow portrait window, which shows about 3.3 units across at this distance.
        var label = scene.Create("Label");
        label.Transform.Position = new Vector3(0, 0, 8);
        var text = label.AddComponent(new WorldText { Text = "Loading...", Size = 0.5f, Color = Color.Hex("#35506b") });

        var loader = scene.Create("BalanceInjector");
        loader.AddComponent(new SceneContext());
        loader.AddComponent(new BalanceInjectorIniter()).Stopped += reason =>
        {
            text.Text = BalanceInjectorIniter.StoppedTitle + "\n\n" + Wrap(reason, ErrorLineLength);
            text.Size = ErrorLineHeight;
        };
    }

    /// <summary>Breaks <paramref name="text"/> into lines of at most <paramref name="width"/> characters at spaces; a longer word keeps a line of its own.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var breaks = line > 0 && line + 1 + word.Length > width;
            if (line > 0) lines.Append(breaks ? '\n' : ' ');
            line = breaks || line == 0 ? word.Length : line + 1 + word.Length;
            lines.Append(word);
        }

        return lines.ToString();
    }
}
