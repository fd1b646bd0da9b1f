using Mall.Engine.Animation;
namespace Mall.Content.Characters;

/// <summary>
/// The standard controller of a low-poly person, with the parameter and state names the game's
/// characters set.
/// <list type="bullet">
/// <item>Layer 0 "Base": Idle and Walk (Walk while <see cref="NormalizedSpeed"/> &gt; 0.05 or
/// <see cref="Walking"/>); the one-shot ChangeOutfit and CleanerChangeOutfit (their triggers, or
/// played), which go back to Idle; Sitting, Eating, Cleaning and Driving, played by name and
/// left by playing another state.</item>
/// <item>Layers 1 "RightHand" and 2 "LeftHand": one arm each, raised by the bools
/// RightHandCargo / RightLargeCargo and LeftHandCargo / LeftLargeCargo.</item>
/// <item>Layer 3 "Cargo": both arms forward while the bool <see cref="Cargo"/> is set.</item>
/// </list>
/// </summary>
public static class HumanoidAnimatorController
{
    public const string NormalizedSpeed = "NormalizedSpeed";
    public const string Walking = "Walking";
    public const string Cargo = "Cargo";
    public const string ChangeOutfit = "ChangeOutfit";
    public const string CleanerChangeOutfit = "CleanerChangeOutfit";
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Sitting = "Sitting";
    public const string Eating = "Eating";
    public const string Cleaning = "Cleaning";
    public const string Driving = "Driving";

    public const int BaseLayer = 0;
    public const int RightHandLayer = 1;
    public const int LeftHandLayer = 2;
    public const int CargoLayer = 3;

    /// <summary>Speeds above this count as walking.</summary>
    public const float WalkThreshold = 0.05f;

    /// <summary>A new controller; share one between all people built alike.</summary>
    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        AddBase(controller.AddLayer("Base"));
        AddHand(controller.AddLayer("RightHand"), RigSide.Right);
        AddHand(controller.AddLayer("LeftHand"), RigSide.Left);

        var cargo = controller.AddLayer("Cargo");
        var empty = cargo.AddState("Empty", HumanoidClips.Empty());
        var carry = cargo.AddState(Cargo, HumanoidClips.Carry());
        empty.AddTransition(carry).WhenTrue(Cargo).WithDuration(0.15f);
        carry.AddTransition(empty).WhenFalse(Cargo).WithDuration(0.2f);
        return controller;
    }

    private static void AddBase(AnimatorControllerLayer layer)
    {
        var idle = layer.AddState(Idle, HumanoidClips.Idle());
        var walk = layer.AddState(Walk, HumanoidClips.Walk(NormalizedSpeed, Walking));
        layer.AddState(Sitting, HumanoidClips.Sit());
        layer.AddState(Eating, HumanoidClips.Eat());
        layer.AddState(Cleaning, HumanoidClips.Clean());
        layer.AddState(Driving, HumanoidClips.Drive());
        var change = layer.AddState(ChangeOutfit, HumanoidClips.ChangeOutfit());
        var cleanerChange = layer.AddState(CleanerChangeOutfit, HumanoidClips.ChangeOutfit());

        idle.AddTransition(walk).WhenGreater(NormalizedSpeed, WalkThreshold).WithDuration(0.15f);
        idle.AddTransition(walk).WhenTrue(Walking).WithDuration(0.15f);
        walk.AddTransition(idle).WhenLess(NormalizedSpeed, WalkThreshold).WhenFalse(Walking).WithDuration(0.2f);

        layer.AddAnyStateTransition(change).WhenTrigger(ChangeOutfit).WithDuration(0.1f);
        layer.AddAnyStateTransition(cleanerChange).WhenTrigger(CleanerChangeOutfit).WithDuration(0.1f);
        change.AddTransition(idle).AfterExitTime().WithDuration(0.15f);
        cleanerChange.AddTransition(idle).AfterExitTime().WithDuration(0.15f);
    }

    private static void AddHand(AnimatorControllerLayer layer, RigSide side)
    {
        var hand = side + "HandCargo";
        var large = side + "LargeCargo";
        var empty = layer.AddState("Empty", HumanoidClips.Empty());
        var small = layer.AddState(hand, HumanoidClips.HandCargo(side));
        var big = layer.AddState(large, HumanoidClips.LargeCargo(side));

        empty.AddTransition(big).WhenTrue(large).WithDuration(0.15f);
        empty.AddTransition(small).WhenTrue(hand).WithDuration(0.15f);
        small.AddTransition(big).WhenTrue(large).WithDuration(0.15f);
        small.AddTransition(empty).WhenFalse(hand).WithDuration(0.2f);
        big.AddTransition(empty).WhenFalse(hand).WhenFalse(large).WithDuration(0.2f);
        big.AddTransition(small).WhenFalse(large).WhenTrue(hand).WithDuration(0.15f);
    }
}
