using System.Globalization;
using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Engine.UI;
using Mall.Game.Characters;
using Mall.Game.PlayerProgress;
using Text = Mall.Engine.UI.Text;

namespace Mall.Game.UI;

/// <summary>
/// The experience display: the level number in its box, a main line that follows a stacking line,
/// and the experience against the level's goal. Each point gained flies as an icon from the hero
/// to the box and advances the stacking line when it lands; a level-up pulses the box, changes
/// the number and re-scales the lines to the next goal. As the player level's awaited listener it
/// holds the gain back until the icons have landed and the level-up until its animation is over.
/// </summary>
public sealed class LevelBarStackingBehaviour : Component
{
    private const float PulseScale = 1.3f;
    private const float PulseTime = 0.8f;

    public Image progressLine = null!;
    public Image stackingProgressLine = null!;
    public Text expLabel = null!;
    public Text levelLabel = null!;
    public RectTransform levelContainer = null!;

    /// <summary>One flying experience icon: its root carries a rect transform.</summary>
    public Prefab expStampel = null!;

    private PlayerLevel playerLevel = null!;
    private Hero player = null!;
    private bool listening;
    private int shownExp = -1;
    private int shownGoal = -1;

    /// <summary>The experience the main line is scaled from at a level-up.</summary>
    public int CurrentExpValue { get; private set; }

    /// <summary>The experience that has landed in the bar; drives the stacking line.</summary>
    public int ExpectationExpValue { get; private set; }

    [Inject]
    public void Construct(Hero player) => this.player = player;

    [Inject]
    public void Construct(PlayerLevel playerLevelService) => playerLevel = playerLevelService;

    /// <summary>Completes when every icon of this gain has landed.</summary>
    public Task OnExpAdded(int count)
    {
        if (count <= 0) return Task.CompletedTask;
        var flights = new Task[count];
        for (var i = 0; i < count; i++) flights[i] = SpawnAndMoveSingleExpItem(1);
        return Task.WhenAll(flights);
    }

    /// <summary>Completes when the level-up animation has finished; the level is still the old one meanwhile.</summary>
    public Task OnLevelUp(int nextLevel)
    {
        var tweens = World.Tweens;
        var sequence = tweens.CreateSequence()
            .Insert(0f, tweens.Scale(levelContainer.Transform, PulseScale, PulseTime).SetEase(Ease.InOutBack).SetLoops(2, LoopType.Yoyo))
            .InsertCallback(PulseTime, () =>
            {
                progressLine.FillAmount = Share(CurrentExpValue, playerLevel.GetLevelExpGoal(nextLevel));
                stackingProgressLine.FillAmount = GetLevelProgress(nextLevel);
                levelLabel.Value = nextLevel.ToString(CultureInfo.InvariantCulture);
                tweens.To(() => progressLine.FillAmount, value => progressLine.FillAmount = value, GetLevelProgress(nextLevel), PulseTime)
                    .SetEase(Ease.Linear).SetTarget(this);
            })
            .Insert(PulseTime, IncrementExp(playerLevel.GetLevelExpGoal(playerLevel.Level), playerLevel.Exp, PulseTime))
            .SetTarget(this);
        return sequence.AwaitCompletion();
    }

    public float GetLevelProgress(int level) => Share(playerLevel.Exp, playerLevel.GetLevelExpGoal(level));

    /// <summary>Counts <see cref="CurrentExpValue"/> from one value to another, linearly, in whole points.</summary>
    public Tween IncrementExp(int from, int to, float time)
    {
        float value = from;
        return World.Tweens.To(() => value, v =>
        {
            value = v;
            CurrentExpValue = (int)MathF.Floor(v);
        }, to, time).SetEase(Ease.Linear).SetTarget(this);
    }

    /// <summary>One icon flying from the hero to the level box with <paramref name="count"/> points.</summary>
    public async Task SpawnAndMoveSingleExpItem(int count)
    {
        var icon = World.Instantiate(expStampel, Transform.Parent);
        var rect = icon.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The experience icon template {expStampel.Name} has no {nameof(RectTransform)} on its root.");
        var random = World.Random;
        if (Camera.Main(World) is { } camera)
        {
            var screen = camera.WorldToScreenPoint(player.Transform.Position + random.InsideUnitSphere());
            rect.Position = new Vector2(screen.X, screen.Y);
        }

        var target = levelContainer.Position;
        var duration = random.Range(0.6f, 0.8f);
        var delay = random.Range(0.05f, 0.2f);
        var move = World.Tweens.To(() => new Vector3(rect.Position, 0f), p => rect.Position = new Vector2(p.X, p.Y), new Vector3(target, 0f), duration)
            .SetDelay(delay).SetEase(Ease.Linear).SetTarget(icon)
            .OnComplete(icon.Destroy);
        try
        {
            await move.AwaitCompletion();
        }
        catch (OperationCanceledException)
        {
            // The icon went with the interface before it landed: nothing is left to count.
            return;
        }

        ExpectationExpValue += count;
        stackingProgressLine.FillAmount = Share(ExpectationExpValue, Goal);
    }

    protected override void Start()
    {
        playerLevel.AddExpListener(OnExpAdded);
        playerLevel.AddLevelUpListener(OnLevelUp);
        listening = true;
        CurrentExpValue = ExpectationExpValue = playerLevel.Exp;
        progressLine.FillAmount = stackingProgressLine.FillAmount = Share(CurrentExpValue, Goal);
        levelLabel.Value = playerLevel.Level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        var main = progressLine.FillAmount;
        var target = stackingProgressLine.FillAmount;
        var step = World.Time.DeltaTime;
        progressLine.FillAmount = MathF.Abs(target - main) <= step ? target : main + MathF.Sign(target - main) * step;
        // Rounded to a thousandth first, so that 0.3 of 10 reads 3 and not the 4 of its float error.
        var reached = (int)MathF.Ceiling(MathF.Round(progressLine.FillAmount * Goal, 3));
        var goal = Goal;
        // Written only on a change: a frame of a still bar makes no new string.
        if (reached == shownExp && goal == shownGoal) return;
        (shownExp, shownGoal) = (reached, goal);
        expLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", reached, goal);
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        playerLevel.RemoveExpListener(OnExpAdded);
        playerLevel.RemoveLevelUpListener(OnLevelUp);
    }

    private int Goal => playerLevel.GetLevelExpGoal(playerLevel.Level);

    /// <summary>Experience against a goal as a fill; a goal of zero or less counts as reached.</summary>
    private static float Share(int exp, int goal) => goal <= 0 ? 1f : Math.Clamp(exp / (float)goal, 0f, 1f);
}
