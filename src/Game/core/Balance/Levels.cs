namespace Mall.Game.BalanceSheet;

/// <summary>The level table (settings asset): entry i describes level i; entry 0 is never written by the sheet.</summary>
public sealed class Levels
{
    public LevelData[] LevelsData = [];

    /// <summary>The cash reward of a level, 0 for a level the table has no entry for.</summary>
    public int RewardOf(int level) => level >= 0 && level < LevelsData.Length ? LevelsData[level].Reward : 0;
}
