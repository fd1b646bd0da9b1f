using System.Numerics;
using Mall.Engine;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Services;

namespace Mall.Game.Characters;

/// <summary>
/// Steers the hero from the joystick every physics step: eases the first step of a touch and
/// sudden changes, turns the hero towards the stick (faster for the rest of a touch once it has
/// swung sharply), leans the carried stack forward and asks the controller for the move. It also
/// measures how long the hero has stood still, which purchase spots and build areas wait for.
/// The game states switch it off to take the steering away.
/// </summary>
public sealed class ControllingByPlayer : Component
{
    /// <summary>How far forward the carried stack leans at full speed.</summary>
    public const float MaxLean = 0.15f;

    public Character character = null!;
    public PhysicBasedCharacterController controller = null!;

    /// <summary>The attacher carrying the hands pile; its offset's z is the stack's lean.</summary>
    public BoneAttacher boneAttacher = null!;

    /// <summary>How fast the move direction follows a change of the stick, per second.</summary>
    public float acceleration = 12f;

    private PlayerInput playerInput = null!;
    private Vector3 prevInputDirection;
    private bool isFirstTap;
    private float deltaRotationInput;

    /// <summary>Seconds of physics steps without input since the last step with input.</summary>
    public float ElapsedWithoutMoving { get; private set; }

    [Inject]
    public void Construct(PlayerInput playerInput) => this.playerInput = playerInput;

    protected override void FixedUpdate()
    {
        var step = World.Time.FixedDeltaTime;
        if (!playerInput.IsInput)
        {
            StandStill(step);
            return;
        }

        var input = playerInput.WorldSpaceDirection;
        var t = Math.Clamp(acceleration * step, 0f, 1f);
        var dir = prevInputDirection + (input - prevInputDirection) * t;
        var m = dir.Length();
        Lean(MaxLean * MathF.Min(m, 1f));
        controller.SetMoveLength(m);

        var forward = Transform.Forward;
        var reference = isFirstTap ? forward : prevInputDirection;
        deltaRotationInput = Math.Clamp(MathF.Max(deltaRotationInput, Vector3.Distance(reference, input)), 0f, 1f);
        var look = input.LengthSquared() < 1e-10f ? forward : input;
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Rotations.LookRotation(look, Vector3.UnitY), deltaRotationInput);

        controller.Move(Transform.Position + dir * character.Speed);
        ElapsedWithoutMoving = 0f;
        isFirstTap = false;
        prevInputDirection = input;
    }

    private void StandStill(float step)
    {
        deltaRotationInput = 0f;
        isFirstTap = true;
        ElapsedWithoutMoving += step;
        prevInputDirection = Vector3.Zero;
        controller.SetMoveLength(0f);
        Lean(0f);
    }

    private void Lean(float z) => boneAttacher.Offset.Z = z;
}
