/*
 * Scans for pick-ups around the hero and carries out the effect of each one collected.
 * UpdateFindItem hands the search to DetectEnemySystem at intervals, and OnCollectItem replays the
 * type's visual effect before it branches to sound and outcome. The component must sit on the same
 * owner as the PlayerController.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run.Progress;

/// <summary>Calls pick-ups in and applies each one that arrives.</summary>
public sealed class PlayerItemFinder(IReadOnlyDictionary<CollectibleType, SceneObject> dictFx) : Behaviour
{
    private const float BombRadius = 50f;
    private const float BombDamage = 9999f;
    private const float BombJolt = 0.7f;
    private const float HealthShare = 0.3f;

    private readonly Interval scan = new(0.1f);

    private static CombatWorld Combat => CombatWorld.Instance;

    private static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    private PlayerController Player => Owner.Get<PlayerController>();

    public void UpdateFindItem(float radius)
    {
        // Tick adds a frame's time per call, so this expects one call a frame. At 0.03 seconds a
        // frame it scans on every fourth, at 0.12.
        if (scan.Tick())
        {
            Combat.DetectEnemySystem.ScanCollectibles(Owner.Position, radius);
        }
    }

    /// <summary>Applies a pick-up; <paramref name="bossMark"/> is 1 for the chest that a boss dropped.</summary>
    public void OnCollectItem(CollectibleType type, int bossMark)
    {
        // Switching off first makes the effect activate anew even if the last pick-up left it on.
        dictFx[type].SetActive(false);
        dictFx[type].SetActive(true);
        SoundManager sound = SoundManager.Instance;
        switch (type)
        {
            case CollectibleType.BOMB:
                sound.PlayFxSound(GameSound.ROCKET_EXPLODE);
                Screens.UiIngame.ToggleBoomFlash();
                Player.CameraShake.Shake(BombJolt);
                Combat.DetectEnemySystem.OverlapDamage(Owner.Position, BombRadius, BombDamage);
                break;
            case CollectibleType.GOLD:
                sound.PlayFxSound(GameSound.COIN);
                // Worth is 25 × (1 + unlocked level) up to 250, so level 3 gives 100 before
                // AddGold applies the hero's bonus.
                YennorGameplayManager.Instance.GoldCounter.AddGold(GoldCounter.PickUpWorth);
                break;
            case CollectibleType.HEALTH:
                sound.PlayFxSound(GameSound.HEALTH);
                // The share is of maximum health, not of what is missing: a maximum of 200 gives
                // 60.
                Player.PlayerStats.AddHeath(Player.PlayerStats.MaxHealth * HealthShare);
                break;
            case CollectibleType.MAGNET:
                sound.PlayFxSound(GameSound.MAGNET_COLLECT);
                Combat.DetectEnemySystem.MagnetAllRunes(Owner.Position);
                break;
            case CollectibleType.BOSS_REWARD:
                sound.PlaySoundReward();
                Screens.UiPopupBossReward.Offer(bossMark);
                break;
        }
    }
}
