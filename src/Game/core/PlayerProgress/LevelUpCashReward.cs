using Mall.Engine.Injection;
using Mall.Game.BalanceSheet;
using Mall.Game.Items;

namespace Mall.Game.PlayerProgress;

/// <summary>Pays the cash reward of every new level into the wallet.</summary>
public sealed class LevelUpCashReward(Levels levels, PlayerLevel playerLevel, Wallet wallet) : IInitializable
{
    public void Initialize() => playerLevel.AddLevelUpListener(OnLevelUp);

    /// <summary>A level past the end of the table pays nothing rather than failing.</summary>
    public Task OnLevelUp(int level)
    {
        wallet.Add(ItemType.Currency, levels.RewardOf(level));
        return Task.CompletedTask;
    }
}
