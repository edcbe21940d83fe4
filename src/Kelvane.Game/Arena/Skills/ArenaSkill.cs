using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>An attack that fires by itself and gains levels during a match.</summary>
public abstract class ArenaSkill(SkillData data) : Behaviour
{
    public const int MaxLevel = 5;

    private float timer;

    /// <summary>Gives the new level.</summary>
    public event Action<int>? OnUpgradeLevel;

    public SkillData Data => data;
    public int UpgradeLevel { get; private set; }

    protected CombatController CombatController { get; private set; } = null!;
    protected FighterScan Scan { get; private set; } = null!;

    /// <summary>The numbers of the current level; null while the skill has not been learnt.</summary>
    protected virtual SkillLevel? Level => UpgradeLevel > 0 ? data.Levels[UpgradeLevel - 1] : null;

    public void Init(CombatController combatController, int whatIsDetectable) =>
        (CombatController, Scan) = (combatController, new FighterScan(whatIsDetectable));

    /// <summary>The skill's step, in every frame in which its fighter can act. A turn without a target is spent too.</summary>
    public virtual void UpdateMechanic()
    {
        if (Level is { } level && Cooldown.Tick(ref timer, level.Cooldown))
        {
            Attack(level);
        }
    }

    public void ResetLevel() => UpgradeLevel = 0;

    public void IncreaseLevel()
    {
        if (!IsMaxLevel())
        {
            UpgradeLevel++;
            OnUpgradeLevel?.Invoke(UpgradeLevel);
            CombatController.RefreshUpgradeUi();
        }
    }

    public bool IsMaxLevel() => UpgradeLevel == MaxLevel;

    public virtual void ChangeColor(Color color) { }

    public virtual void OnDie() { }

    public virtual void OnRevive() { }

    protected abstract void Attack(SkillLevel level);

    /// <summary>The nearest fighter in range, unless a bush stands between the two.</summary>
    protected CombatController? ScanOthers(SkillLevel level) =>
        Scan.Closest(CombatController, level.ScanRadius) is { } closest && CombatController.CheckIsSameStatus(closest)
            ? closest
            : null;
}
