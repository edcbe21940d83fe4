using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Skills;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>A fighter's combat hub: it deals and takes damage, and is paid for kills and pick-ups.</summary>
public sealed class CombatController : Behaviour
{
    /// <summary>The physics layer of the fighters' bodies.</summary>
    public const int WhatIsEnemy = 1;

    private const float HitPopupHeight = 1f, GainPopupHeight = 1.5f;
    private const int SwordBasePoint = 100, SwordPointStep = 50;

    public event Action<DamageInfo>? OnTakeDamage;

    public event Action? OnPointChanged;

    public event Action<CombatController>? OnKillOther;

    public event Action? OnDie;

    public event Action? OnRevive;

    public event Action? OnReceivedBuff;

    public event Action<PointPopup>? OnPopupDmg;

    public event Action? OnRefreshUpgradeUi;

    public event Action? OnPopupKillStreak;

    public required Collider2D Collider { get; init; }
    public required BushEventTrigger BushEventTrigger { get; init; }
    public required ArenaScaler ArenaScaler { get; init; }
    public required BaseAttack BaseAttack { get; init; }
    public required SkillManager SkillManager { get; init; }
    public required FighterEffects Effects { get; init; }

    /// <summary>Its right axis is the way that the fighter last walked.</summary>
    public required SceneObject TransformForward { get; init; }

    public PointController PointController { get; } = new();
    public CombatStats CombatStats { get; } = new();
    public CompetitorInfo CompetitorInfo { get; set; } = new("", Color.White);
    public CombatController? ClosestCombater { get; set; }
    public bool IsInvulnerable { get; set; }
    public bool IsPlayer { get; private set; }

    /// <summary>The fighter's kills in this match.</summary>
    public int KillStreak { get; private set; }

    public bool IsDead => PointController.IsDead;
    public int Points => PointController.CurrentPoint;

    /// <summary>The colour of its name and points; the player's are white.</summary>
    public Color TextColor => IsPlayer ? Color.White : CompetitorInfo.Pale;

    private static UiArenaIngame Hud => GameManager.Instance.UiMarvekYennor.UiArenaIngame;

    public void SetIsPlayer(bool isPlayer)
    {
        IsPlayer = isPlayer;
        if (isPlayer)
        {
            OnRefreshUpgradeUi += Hud.RefreshUpgradeButton;
        }
    }

    /// <summary>Hits another with this fighter's bonus. While the clock stands, stray swords and bullets do no harm.</summary>
    public void Strike(CombatController victim, float damage, ItemAudioArena? sound = null)
    {
        if (ArenaGameplayManager.Instance.ArenaTimer.IsTicking && !victim.IsDead)
        {
            victim.OnTakeDamage?.Invoke(new DamageInfo(this, damage * (1f + CombatStats.AtkBonusMultiplier)));
            sound?.Play(victim.Owner.Position);
        }
    }

    public void TakeDamage(DamageInfo info)
    {
        if (IsInvulnerable || IsDead)
        {
            return;
        }

        int amount = (int)info.DamageAmount;
        PointController.AddPoint(-amount);
        Popup(amount, PointChange.Hit);
        Effects.PlayBlood();
        if (IsDead)
        {
            info.Owner.OnKillOther?.Invoke(this);
            OnDie?.Invoke();
        }

        OnPointChanged?.Invoke();
    }

    /// <summary>Heals a living killer by the victim's maximum.</summary>
    public void AcquireDeadPoint(CombatController victim)
    {
        if (!PointController.AddPoint(victim.PointController.MaxPoint))
        {
            return;
        }

        Popup(victim.PointController.MaxPoint, PointChange.Kill);
        KillStreak++;
        OnPopupKillStreak?.Invoke();
    }

    /// <summary>Takes the points of a pick-up or an offer; a fallen fighter takes none.</summary>
    public void Gain(int amount, bool raisesMaximum)
    {
        if (!PointController.AddPoint(amount, raisesMaximumBy: raisesMaximum ? amount : 0))
        {
            return;
        }

        Popup(amount, PointChange.Gain);
        OnPointChanged?.Invoke();
    }

    /// <summary>Brings the fighter back with full points.</summary>
    public void Revive()
    {
        PointController.Revive();
        OnRevive?.Invoke();
    }

    public void ReceiveBuff() => OnReceivedBuff?.Invoke();

    public void RefreshUpgradeUi() => OnRefreshUpgradeUi?.Invoke();

    /// <summary>Turns to a direction; with none the fighter keeps its facing.</summary>
    public void UpdateForward(Vector3 direction)
    {
        if (direction != Vector3.Zero)
        {
            TransformForward.LocalAngle = OrbiskExtensions.GetAngleFromVector2D(direction);
        }
    }

    /// <summary>Whether both are in a bush or both in the open.</summary>
    public bool CheckIsSameStatus(CombatController other) => BushEventTrigger.IsBushed == other.BushEventTrigger.IsBushed;

    protected override void OnCreated()
    {
        OnKillOther += AcquireDeadPoint;
        OnPopupDmg += ArenaGameplayManager.Instance.PopupDamage;
        OnDie += BaseAttack.DisableSword;
        OnDie += SkillManager.OnDie;
        OnDie += Effects.PlayDeath;
        OnRevive += SkillManager.OnRevive;
        OnRevive += BushEventTrigger.RefreshVisual;
        OnTakeDamage += TakeDamage;
        PointController.OnPointChanged += FollowPoints;
        OnPointChanged += Hud.RefreshRanking;
        OnReceivedBuff += () => Effects.ToggleFxLevelUpOn(withSound: IsPlayer);
        SkillManager.Init(this, WhatIsEnemy);
    }

    private void FollowPoints(int currentPoint, int maxPoint)
    {
        Collider.IsSolid = !IsDead;
        if (!IsDead)
        {
            BaseAttack.OnPointChanged(currentPoint, SwordBasePoint, SwordPointStep);
        }

        ArenaScaler.CalculateScale(currentPoint, maxPoint);
    }

    private void Popup(int amount, PointChange change)
    {
        // A hit shows where a hidden rival is, but what it picks up does not give it away.
        Color color = CompetitorInfo.Pale.WithAlpha(change == PointChange.Hit ? 1f : BushEventTrigger.Alpha);
        float height = change == PointChange.Gain ? GainPopupHeight : HitPopupHeight;
        OnPopupDmg?.Invoke(new PointPopup(Owner, Owner.Position + Vector3.UnitY * height, amount, change, color));
    }
}
