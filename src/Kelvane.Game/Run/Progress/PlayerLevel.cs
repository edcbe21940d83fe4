using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Effects;
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run.Progress;

/// <summary>The run's experience and level: it calls runes in and offers an upgrade for each level gained.</summary>
public sealed class PlayerLevel(PlayerBonus bonus, float baseScanRadius) : Behaviour
{
    private const float SoundInterval = 0.5f;

    private readonly D_PlayerLevel data = Assets.Data<D_PlayerLevel>();
    private readonly Interval scan = new(0.1f);
    private float currentExp;
    private int currentExpStepIndex;
    private float soundTimer = SoundInterval;

    /// <summary>Level-ups so far; the player is shown one more.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>Level-ups whose upgrade is still to be chosen.</summary>
    public int ChooseUpgradeLeft { get; private set; }

    /// <summary>While set, experience is ignored.</summary>
    public bool IsLock { get; set; }

    /// <summary>How near runes and pick-ups must be to fly in, bonus included.</summary>
    public float ScanRadius => baseScanRadius * (1f + bonus.BonusLootRange);

    /// <summary>The experience that the current level costs in all.</summary>
    public float GetExpToLevel() => data.BaseExp + data.ExpStep[currentExpStepIndex] * CurrentLevel;

    public float GetExpProgress() => Math.Min(currentExp / GetExpToLevel(), 1f);

    /// <summary>How many whole steps of so many levels the shown level has passed.</summary>
    public int GetLevelStep(int step) => step == 0 ? 0 : (CurrentLevel + 1) / step;

    public void DecreaseNumberOfChooseUpgradeLeft() => ChooseUpgradeLeft = Math.Max(0, ChooseUpgradeLeft - 1);

    /// <summary>Adds a level and its pending choice, without experience or screen.</summary>
    public void IncreaseLevel()
    {
        CurrentLevel++;
        ChooseUpgradeLeft++;
        IReadOnlyList<float> milestones = data.StepChangeMilestones;
        if (currentExpStepIndex < milestones.Count - 1 && milestones[currentExpStepIndex] <= CurrentLevel)
        {
            currentExpStepIndex++;
        }
    }

    public void IncreaseExp(float exp, bool isSound)
    {
        if (IsLock)
        {
            return;
        }

        if (isSound && soundTimer >= SoundInterval)
        {
            soundTimer = 0f;
            SoundManager.Instance.PlayFxSound(GameSound.EXP_COLLECT);
        }

        currentExp += exp * (1f + bonus.BonusExp);
        while (currentExp >= GetExpToLevel())
        {
            currentExp -= GetExpToLevel();
            IncreaseLevel();
            OfferUpgrade();
        }
    }

    /// <summary>Gives the experience of one whole level.</summary>
    public void GrantLevel() => IncreaseExp(GetExpToLevel(), isSound: true);

    public void UpdateFindExpRune()
    {
        soundTimer += Time.Delta;
        if (scan.Tick())
        {
            CombatWorld.Instance.DetectEnemySystem.ScanExpRunes(Owner.Position, ScanRadius);
        }
    }

    private void OfferUpgrade()
    {
        if (!YennorGameplayManager.Instance.MayOffer)
        {
            return;
        }

        SoundManager.Instance.PlayFxSound(Assets.Clip("level-up"));
        SimplePool.Spawn(HeroEffects.LevelUp, Owner.Position, Quaternion.Identity);
        GameManager.Instance.UiMarvekYennor.UiChooseUpgrade.Show(true);
    }
}
