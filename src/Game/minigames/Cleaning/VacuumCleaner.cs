using System.Numerics;
using Mall.Engine;
using Mall.Engine.Deformation;
using Mall.Engine.Effects;
using Mall.Engine.Injection;
using Mall.Engine.Painting;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Game.Characters;
using Mall.Game.Cleaning;

namespace Mall.Game;

/// <summary>
/// The hero's vacuum cleaner, out only in the cleaning mode. While on, it paints the floor's dirt
/// away under its brush and pulls the trash near its nozzle into its bag; a full bag stops it
/// until it is emptied into a bin, one unit a step, with a cash flight every few units. In bot
/// mode (a hired cleaner's) it paints and pulls without a bag.
/// </summary>
public sealed partial class VacuumCleaner : Component
{
    public Transform suckPoint = null!;
    public PaintSphere? textureBrush;

    /// <summary>Seconds a piece takes to travel to the nozzle.</summary>
    public float suckTime = 0.35f;

    /// <summary>The nozzle: the centre of the suction.</summary>
    public Transform pointer = null!;

    /// <summary>The bag: its blend shape 0 swells it with its fill in percent, past its full shape when overfilled.</summary>
    public MeshRenderer? bagRenderer;

    /// <summary>The bag's see-through shell that flashes red when it fills up.</summary>
    public MeshRenderer? bagFlash;

    /// <summary>Bends the hose with the hero's lean.</summary>
    public BendDeformer? bendDeformer;

    public SceneObject? emptyVfx;
    public ParticleSystem? fullVfx;
    public bool isBot;

    /// <summary>Trash units in the bag now.</summary>
    public int currentCount;

    /// <summary>The bag's count after the last swallow: the load that the backpack share is measured against.</summary>
    public int lastMaxCount;

    private MaxTextUIItem? maxText;
    private PhysicBasedCharacterController? characterController;
    private MoneyTransitionToUI? moneyTransitionToUI;
    private bool isUnloading;
    private int eachEarnCounter;

    public CleaningConfig Config { get; set; } = new();

    /// <summary>The heaviest resistance among the pieces on the nozzle; 0 with none.</summary>
    public float ResistanceFactor { get; private set; }

    public bool IsFull => currentCount >= Config.MaxVacuumCapacity;

    public bool IsUnloading => isUnloading;

    [Inject]
    public void Construct(MaxTextUIItem maxText, PhysicBasedCharacterController characterController, MoneyTransitionToUI moneyTransitionToUI, CleaningConfig config)
    {
        this.maxText = maxText;
        this.characterController = characterController;
        this.moneyTransitionToUI = moneyTransitionToUI;
        Config = config;
    }

    /// <summary>
    /// The share of the last load still in the bag. Before anything was swallowed there is no load:
    /// the bag then reads as empty, so a room whose trash others ate can still finish.
    /// </summary>
    public float GetPercentage() => lastMaxCount <= 0 ? 0f : (float)currentCount / lastMaxCount;

    public int GetCurrentCount() => currentCount;

    /// <summary>One unloading step at a bin: a unit out of the bag, and a cash flight from <paramref name="startPoint"/> every few units.</summary>
    public void ClearVacuum(Vector3 startPoint)
    {
        isUnloading = true;
        ShowFull(false);
        eachEarnCounter++;
        if (Config.CountEachEarnMoney > 0 && eachEarnCounter % Config.CountEachEarnMoney == 0)
            moneyTransitionToUI?.PlusMoney(Config.EarnMoneyPerItem, startPoint);
        currentCount--;
        if (currentCount > 0) return;
        currentCount = 0;
        isUnloading = false;
    }

    public void ExitUnloading() => isUnloading = false;

    /// <summary>Adds <paramref name="count"/> units to the bag; the bag that fills up shows it.</summary>
    public void AddToBag(int count)
    {
        currentCount += count;
        lastMaxCount = currentCount;
        if (!IsFull) return;
        ShowFull(true);
        if (bagFlash == null) return;
        var start = new Color(1f, 0f, 0f, 0f);
        bagFlash.Color = start;
        World.Tweens.CreateSequence()
            .Append(World.Tweens.To(() => bagFlash.Color, c => bagFlash.Color = c, new Color(1f, 0f, 0f, 1f), 0.5f))
            .Append(World.Tweens.To(() => bagFlash.Color, c => bagFlash.Color = c, start, 0.5f))
            .SetTarget(bagFlash.SceneObject);
    }

    protected override void Start()
    {
        if (textureBrush != null) textureBrush.Radius = Config.PaintRadius;
    }

    protected override void Update()
    {
        if (!isBot)
        {
            if (bendDeformer != null) bendDeformer.Angle = BendAngle(characterController?.Angle ?? 0f);
            if (bagRenderer != null) bagRenderer.SetBlendShapeWeight(0, BagFill());
            if (IsFull || isUnloading) return;
        }

        Pull();
        if (textureBrush != null) textureBrush.Paint(suckPoint.Position);
        UpdateResistance();
    }

    protected override void FixedUpdate()
    {
        if (!isBot && (IsFull || isUnloading))
        {
            ReleaseStale();
            UpdateResistance();
            return;
        }

        LookForTrash();
        ReleaseStale();
    }

    protected override void OnDisable() => ReleaseAll();

    /// <summary>The hose's angle for a lean: clamped to a right angle either way, and straight for a hair's lean.</summary>
    public static float BendAngle(float lean)
    {
        var angle = Math.Clamp(lean, -90f, 90f);
        return angle is > -0.1f and < 0.1f ? 0f : angle;
    }

    /// <summary>The bag's fill in percent of its capacity, above 100 when overfilled.</summary>
    private float BagFill() => Config.MaxVacuumCapacity <= 0 ? 0f : (float)currentCount / Config.MaxVacuumCapacity * 100f;

    private void ShowFull(bool full)
    {
        emptyVfx?.SetActive(!full);
        if (fullVfx != null)
        {
            fullVfx.SceneObject.SetActive(full);
            if (full) fullVfx.Play();
        }

        if (maxText == null) return;
        if (full) maxText.Show();
        else maxText.Hide();
    }
}
