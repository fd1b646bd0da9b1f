using System.Numerics;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Services;

namespace Mall.Game.Tests.Movement;

/// <summary>
/// A hero made of the real movement parts on a sliding body, facing +Z at the origin, stepped one
/// physics step per frame. The steering runs before the controller, so a move asked for in a step
/// is carried out in the same step.
/// </summary>
internal sealed class HeroRig : IDisposable
{
    public const float Step = 0.02f;
    public const float Speed = 5f;

    private readonly SceneFixture fixture = new();

    public HeroRig(float acceleration = 10f)
    {
        var hero = fixture.Scene.Create("Hero");
        Transform = hero.Transform;
        Character = hero.AddComponent(new Character { basicSpeed = Speed });
        Body = hero.AddComponent(new Body());
        Steering = hero.AddComponent(new ControllingByPlayer { acceleration = acceleration });
        Controller = hero.AddComponent(new PhysicBasedCharacterController { angleTimeDelta = 10f, directionTimeDelta = 5f });
        hero.AddComponent(new CapsuleCollider { Radius = 0.32f, Height = 1.35f, Center = new Vector3(0f, 0.675f, 0f) });
        Lean = fixture.Scene.Create("CarryPoint", hero).AddComponent(new BoneAttacher());
        Steering.character = Character;
        Steering.controller = Controller;
        Steering.boneAttacher = Lean;
        Steering.Construct(Input);
        Controller.Construct(View);

        // A frame without a physics step starts the components, so the first step of a test is theirs.
        World.Frame(0f);
    }

    public World World => fixture.Host.World;

    public Scene Scene => fixture.Scene;

    public Transform Transform { get; }

    public Character Character { get; }

    public ControllingByPlayer Steering { get; }

    public PhysicBasedCharacterController Controller { get; }

    public Body Body { get; }

    public BoneAttacher Lean { get; }

    public PlayerInput Input { get; } = new();

    public RecordingView View { get; } = new();

    /// <summary>The heading in degrees, clockwise from +Z seen from above, in -180..180.</summary>
    public float Yaw
    {
        get
        {
            var f = Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    public static Vector3 Heading(float degrees, float length = 1f) =>
        new(MathF.Sin(degrees * MathF.PI / 180f) * length, 0f, MathF.Cos(degrees * MathF.PI / 180f) * length);

    /// <summary>One physics step with the stick held at <paramref name="direction"/>, or released when null.</summary>
    public void Run(Vector3? direction, int steps = 1)
    {
        Input.IsInput = direction.HasValue;
        Input.WorldSpaceDirection = direction ?? Vector3.Zero;
        for (var i = 0; i < steps; i++) World.Frame(Step);
    }

    /// <summary>
    /// Frames of one physics step each, walking or standing still, driving <paramref name="interactor"/>
    /// as the interactor runner does: after each frame it updates while it wants to go on.
    /// </summary>
    public void Drive(IInteractor interactor, bool walking, int frames)
    {
        Input.IsInput = walking;
        Input.WorldSpaceDirection = walking ? Heading(90f) : default;
        for (var i = 0; i < frames; i++)
        {
            World.Frame(World.Time.FixedDeltaTime);
            if (interactor.CanContinue) interactor.OnUpdate();
        }
    }

    public BoxCollider Wall(Vector3 center, Vector3 size, float yaw = 0f)
    {
        var wall = Scene.Create("Wall");
        wall.Transform.SetPositionAndRotation(center, Rotations.Yaw(yaw));
        return wall.AddComponent(new BoxCollider { Size = size });
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>A view that keeps the last value of each float parameter.</summary>
    internal sealed class RecordingView : ICharacterView
    {
        public Dictionary<string, float> Floats { get; } = [];

        public void SetFloat(string key, float value) => Floats[key] = value;

        public Transform GetBone(Bone bone) => throw new NotSupportedException();

        public void SetTrigger(string trigger) => throw new NotSupportedException();

        public void SetBool(string key, bool value) => throw new NotSupportedException();

        public void SetInteger(string key, int value) => throw new NotSupportedException();

        public void Play(string animation) => throw new NotSupportedException();

        public void Play(int hash) => throw new NotSupportedException();

        public void SetLayerWeight(int layer, float weight) => throw new NotSupportedException();

        public AnimatorStateInfo GetCurrentStateInfo(int layerIndex) => throw new NotSupportedException();
    }
}
