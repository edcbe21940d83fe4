namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>Where a cosmetic that the reward popup shows was won.</summary>
public enum TypeDialogReward
{
    LUCKY_WHEEL,
    END_GAME,
}
