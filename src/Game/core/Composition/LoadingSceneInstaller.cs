using Mall.Engine.Injection;
using Mall.Game.BalanceSheet;

namespace Mall.Game;

/// <summary>
/// Binds a small three-level table in its scene, for scenes that run without the project's
/// level table. It is too short for the balance initialiser, so the loading scene does not use it.
/// </summary>
public sealed class LoadingSceneInstaller : MonoInstaller
{
    /// <summary>Replace the binding again rather than adding a second one.</summary>
    public bool IsRebind;

    public override void InstallBindings()
    {
        var levels = new Levels
        {
            LevelsData = [new LevelData { Exp = 1 }, new LevelData { Exp = 22 }, new LevelData { Exp = 35 }],
        };
        Container.Rebind<Levels>().FromInstance(levels);
        if (IsRebind) Container.Rebind<Levels>().FromInstance(levels).AsSingle();
        else Container.Bind<Levels>().FromInstance(levels).AsSingle();
    }
}
