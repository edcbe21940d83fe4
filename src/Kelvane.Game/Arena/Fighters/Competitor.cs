using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>A fighter of the arena, whoever steers it.</summary>
public abstract class Competitor(FighterParts parts) : Behaviour
{
    public Movement Movement => parts.Movement;
    public CombatController CombatController => parts.Combat;
    public ColorChanger ColorChanger => parts.ColorChanger;
    public StatsBar StatsBar => parts.StatsBar;
    public CompetitorInfo CompetitorInfo => CombatController.CompetitorInfo;

    protected static ArenaGameplayManager Match => ArenaGameplayManager.Instance;

    /// <summary>Whether it may move and use its skills now.</summary>
    public bool CanAct => Match.ArenaTimer.IsTicking && !CombatController.IsDead;

    /// <summary>Stands the fighter up with its points at the maximum.</summary>
    public void InitBaseStat(int basePoint) => CombatController.PointController.Begin(basePoint, basePoint);

    public void SetCompetitorInfo(string name, Color color)
    {
        CombatController.CompetitorInfo = new CompetitorInfo(name, color);
        ColorChanger.ChangeColor(color);
        CombatController.BaseAttack.ChangeColor(color);
        CombatController.SkillManager.ChangeColor(color);
        StatsBar.ChangeColor(CombatController.TextColor);
        StatsBar.SetName(name);
    }

    public void ToggleAnimator(bool isToggle) => Movement.ToggleAnimator(isToggle);

    /// <summary>Walks for one frame and faces the way it goes.</summary>
    public void Walk(Vector3 direction)
    {
        Movement.UpdateMovement(direction.X, direction.Y, CombatController.IsPlayer);
        CombatController.UpdateForward(direction);
    }

    protected override void OnCreated()
    {
        CombatController.PointController.OnPointChanged += StatsBar.SetPoint;
        CombatController.OnDie += () =>
        {
            StatsBar.ToggleStatbar(false);
            Movement.Anim.SetTrigger("isDead");
        };
    }

    protected override void OnLateFrame() => Movement.UpdateAnimation();
}

/// <summary>What every fighter is made of.</summary>
public sealed record FighterParts(Movement Movement, CombatController Combat, ColorChanger ColorChanger, StatsBar StatsBar);
