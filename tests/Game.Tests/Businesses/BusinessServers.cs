using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Rooms;
using Mall.Game.UI.Factories;

namespace Mall.Game.Tests.Businesses;

/// <summary>Someone serving at every cash desk and stall of a running mall, as hired staff would: one interactor each, updated every frame.</summary>
internal sealed class BusinessServers
{
    private readonly List<IInteractor> interactors = [];

    public BusinessServers(GameRun run, bool desks = true)
    {
        var bars = run.Resolve<ITransformAttachedProgressBarFactory>();
        var scenes = run.Host.World.Scenes;
        if (desks)
            foreach (var desk in scenes.FindAll<Cashbox>()) interactors.Add(new CashboxInteractor(desk, bars));
        foreach (var point in scenes.FindAll<StallServicePoint>()) interactors.Add(new StallServiceInteractor(point, bars, point.Transform, 1f));
        foreach (var interactor in interactors) interactor.OnStart();
    }

    public int Count => interactors.Count;

    public void Update()
    {
        foreach (var interactor in interactors) interactor.OnUpdate();
    }
}
