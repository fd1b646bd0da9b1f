namespace Mall.Game.Cleaning;

/// <summary>The tuning of the cleaning mode (settings asset): the bag, the brush, the bins' pay and the hired bots.</summary>
public sealed class CleaningConfig
{
    /// <summary>The bag's capacity in trash weight units.</summary>
    public int MaxVacuumCapacity = 20;

    /// <summary>The radius of the vacuum's brush, in metres.</summary>
    public float PaintRadius = 0.9f;

    /// <summary>Seconds to empty a full bag at a bin.</summary>
    public float UnloadingTime = 2f;

    /// <summary>Cash paid per money flight.</summary>
    public int EarnMoneyPerItem = 5;

    /// <summary>One money flight every this many unloaded units.</summary>
    public int CountEachEarnMoney = 2;

    public int CleanersInMRoom = 2;

    public int CleanersInLRoom = 3;

    /// <summary>Walking speed of the hired bots, in metres per second.</summary>
    public float BotSpeed = 2f;
}
