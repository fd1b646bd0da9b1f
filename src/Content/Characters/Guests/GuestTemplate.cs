using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// A guest: a kinematic body whose trigger capsule lets room volumes report it, the navigation
/// walker and mover, the guest data, its graph (started once its own context has injected it)
/// and the context the guest installer fills. The factory dresses it in a skin.
/// </summary>
public static class GuestTemplate
{
    public const float Speed = 2.4f;

    public static GuestsSettings CreateSettings() => new() { Stampel = Create(GuestGraph.Create()), Skins = GuestSkins.Create() };

    public static Prefab Create(GraphDefinition graph) => new("Guest", scene => Build(scene, graph));

    private static SceneObject Build(Scene scene, GraphDefinition graph)
    {
        var guest = scene.Create("Guest");
        guest.AddComponent(new Character { basicSpeed = Speed });
        guest.AddComponent(new TriggerListener());
        guest.AddComponent(new Body { IsKinematic = true });
        guest.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.25f, Height = 1.2f, Center = new Vector3(0f, 0.6f, 0f) });
        guest.AddComponent(new SimpleNavMeshAgent { Speed = Speed });
        guest.AddComponent(new ControllingByNavMesh());
        guest.AddComponent(new Guest());
        guest.AddComponent(new GraphonDiNodeFactory());
        guest.AddComponent(new GraphOwner { Graph = graph, StartAutomatically = true });
        var shadow = scene.Create("Shadow", guest);
        shadow.AddComponent(new BlobShadow { Radius = 0.38f, Opacity = 0.28f });
        var installer = guest.AddComponent(new GuestInstaller());
        guest.AddComponent(new GameObjectContext()).Installers.Add(installer);
        return guest;
    }
}
