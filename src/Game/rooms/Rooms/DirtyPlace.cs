using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Injection;
using Mall.Engine.Painting;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Game.Cleaning;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Rooms;

/// <summary>
/// The content of a dirty room: the playing field of the cleaning mode. It measures how much of its
/// floor's dirt is left against the dirt its template came with, ends the first stage's scenery on
/// request and, at the end, shrinks its bins away and reports that it is done, once.
/// </summary>
public sealed class DirtyPlace : RoomContent
{
    public const float BinSmokeScale = 0.2f;

    /// <summary>Experience the cleaning grants; the room's "d_" balance row overrides it.</summary>
    public int ExpReward = 7;

    /// <summary>The floor's dirt; its count of dirty texels is the measure of the cleaning.</summary>
    public PaintMask? floorTexture;

    /// <summary>Parent of the props whose standing is saved.</summary>
    public Transform? propsRoot;

    /// <summary>The count of dirty texels that counts as fully clean.</summary>
    public int MinCountA;

    public SceneObject? cleanParticles;
    public List<SceneObject> firstStageObjectToClear = [];
    public List<SceneObject> firstStageObjectToActivate = [];

    /// <summary>Where hired cleaners walk.</summary>
    public List<Transform> BotPoints = [];

    private readonly List<Garbage> garbages = [];
    private VfxSmokePool? smokePool;
    private CleanersHandler? cleanersHandler;
    private bool integrationReported;

    /// <summary>The dirty texels the template came with, taken once, before any saved mask is loaded over it.</summary>
    public float startDirt { get; private set; }

    /// <summary>True once <see cref="startDirt"/> has been taken.</summary>
    public bool IsMeasured { get; private set; }

    /// <summary>True from the start of <see cref="ClearAll"/>: the room is on its way out and is not cleaned again.</summary>
    public bool IsClearing { get; private set; }

    public bool IsDone { get; private set; }

    public IReadOnlyList<Garbage> Garbages => garbages;

    /// <summary>Raised once, when <see cref="ClearAll"/> has finished.</summary>
    public event Action? OnComplete;

    /// <summary>Raised when the hero stops cleaning the place before it is done: the moment to keep what was cleaned.</summary>
    public event Action? Left;

    /// <summary>
    /// The share of the dirt left: 1 as the template came, 0 at <see cref="MinCountA"/>, unclamped.
    /// 0 without a floor mask or while the place is off; 1 until the start has been measured; a
    /// template with no more dirt than counts as clean reads 0.
    /// </summary>
    public float DirtPercentage
    {
        get
        {
            if (floorTexture == null || !SceneObject.ActiveInHierarchy) return 0f;
            if (!IsMeasured) return 1f;
            var range = startDirt - MinCountA;
            if (!(range > 0f)) return 0f;
            return (floorTexture.AlphaCount - MinCountA) / range;
        }
    }

    [Inject]
    public void Construct(VfxSmokePool smokePool) => this.smokePool = smokePool;

    /// <summary>
    /// Takes the start count from the template's mask as soon as the mask is live; the saved-dirt
    /// loader calls it before loading over the mask. True once measured.
    /// </summary>
    public bool MeasureStart()
    {
        if (IsMeasured) return true;
        if (floorTexture == null || !floorTexture.IsActivated) return false;
        startDirt = floorTexture.AlphaCount;
        IsMeasured = true;
        garbages.Clear();
        garbages.AddRange(SceneObject.GetComponentsInChildren<Garbage>());
        return true;
    }

    /// <summary>The cleaning mode has left the place.</summary>
    public void MarkLeft() => Left?.Invoke();

    public void ClearFirstStage()
    {
        cleanParticles?.SetActive(true);
        if (floorTexture != null) floorTexture.Enabled = false;
        foreach (var item in firstStageObjectToActivate) item.SetActive(true);
        foreach (var item in firstStageObjectToClear) item.SetActive(false);
    }

    /// <summary>Shrinks the bins away over <paramref name="downScaleTime"/>, then switches the place off and reports it done; a second call changes nothing.</summary>
    public void ClearAll(float downScaleTime)
    {
        if (IsClearing) return;
        IsClearing = true;
        StartRoutine(Clearing(downScaleTime));
    }

    protected override void Start()
    {
        cleanersHandler = GetComponentInChildren<CleanersHandler>(includeInactive: true);
        GetComponentInChildren<BuyLeadCleanerReaction>(includeInactive: true)?.Construct(cleanersHandler, this);
        if (floorTexture == null)
        {
            ReportIncomplete();
            return;
        }

        if (!MeasureStart()) StartRoutine(WaitForMask());
    }

    private IEnumerator<object?> WaitForMask()
    {
        while (!MeasureStart()) yield return null;
    }

    private IEnumerator<object?> Clearing(float downScaleTime)
    {
        foreach (var bin in garbages)
        {
            if (!bin.IsAlive()) continue;
            var target = bin;
            World.Tweens.CreateSequence()
                .Append(World.Tweens.Scale(target.Transform, Vector3.Zero, downScaleTime))
                .AppendCallback(() => Vanish(target))
                .SetTarget(target.SceneObject);
        }

        yield return Wait.Seconds(downScaleTime);
        SceneObject.SetActive(false);
        IsDone = true;
        OnComplete?.Invoke();
    }

    private void Vanish(Garbage bin)
    {
        bin.SceneObject.SetActive(false);
        if (smokePool == null) return;
        var smoke = smokePool.Pop();
        smoke.SetLocalScale(new Vector3(BinSmokeScale));
        smoke.SetPosition(bin.Transform.Position);
    }

    private void ReportIncomplete()
    {
        if (integrationReported) return;
        integrationReported = true;
        World.Log.LogWarning("{Name} dirty place integration incompleted", Name);
    }
}
