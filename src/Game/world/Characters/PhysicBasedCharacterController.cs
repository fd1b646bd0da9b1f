using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Game.Characters;

/// <summary>
/// Carries out the hero's move requests through its body, which slides along walls, feeds the
/// walk animation and keeps a smoothed turning angle for the vacuum cleaner's hose. Without a
/// request in a step the body comes to rest.
/// </summary>
public sealed class PhysicBasedCharacterController : Component
{
    public const string NormalizedSpeedParameter = "NormalizedSpeed";

    /// <summary>A larger change of the hose angle in one step is a jump of the facing, not a turn.</summary>
    public const float MaxAngleStep = 15f;

    private const float RadiansToDegrees = 57.29578f;

    /// <summary>How fast the lagging direction follows the hero's forward, per second.</summary>
    public float directionTimeDelta = 4f;

    /// <summary>How fast <see cref="Angle"/> follows the measured turning angle, per second.</summary>
    public float angleTimeDelta = 6f;

    private Vector3 prevDir;
    private float prevAngle;
    private Body rigid = null!;
    private Vector3 movePosition;
    private bool isMoveRequested;
    private ICharacterView? characterView;
    private float normalizedLength;

    /// <summary>Smoothed signed angle in degrees from the lagging direction to the hero's forward; positive turning right.</summary>
    public float Angle { get; private set; }

    [Inject]
    public void Construct(ICharacterView characterView) => this.characterView = characterView;

    /// <summary>Asks to be at <paramref name="toPosition"/> one second from now; carried out at the next fixed step.</summary>
    public void Move(Vector3 toPosition)
    {
        movePosition = toPosition;
        isMoveRequested = true;
    }

    public void SetMoveLength(float length) => normalizedLength = length;

    /// <summary>The signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> about world up; 0 when either is (nearly) zero.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * RadiansToDegrees;
        return Vector3.Cross(from, to).Y < 0f ? -angle : angle;
    }

    protected override void Awake() =>
        rigid = GetComponent<Body>() ?? throw new InvalidOperationException($"The character controller on {Name} needs a {nameof(Body)} on the same object.");

    protected override void FixedUpdate()
    {
        var step = World.Time.FixedDeltaTime;
        characterView?.SetFloat(NormalizedSpeedParameter, normalizedLength);
        UpdateAngle(step);

        if (isMoveRequested)
        {
            rigid.Velocity = movePosition - rigid.Position;
            isMoveRequested = false;
        }
        else
        {
            rigid.Velocity = Vector3.Zero;
        }
    }

    private void UpdateAngle(float step)
    {
        var fwd = Transform.Forward;
        var signed = SignedAngle(prevDir, fwd);
        var candidate = prevAngle + (signed - prevAngle) * Math.Clamp(step * angleTimeDelta, 0f, 1f);
        var followed = Vector3.Lerp(prevDir, fwd, Math.Clamp(step * directionTimeDelta, 0f, 1f));

        // A sudden jump of the facing must not jerk the hose; the lagging direction still catches
        // up, or after a sharp turn the measured angle would stay out of reach and the hose freeze.
        if (MathF.Abs(candidate - prevAngle) > MaxAngleStep)
        {
            prevDir = followed;
            return;
        }

        prevAngle = candidate;
        Angle = candidate;
        prevDir = followed;
    }
}
