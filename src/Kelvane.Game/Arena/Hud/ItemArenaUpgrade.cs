using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Pickups;
using Marvek.Kelvane.Game.Arena.Skills;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>An upgrade that the player can have for a video.</summary>
public sealed class ItemArenaUpgrade(D_ArenaItem data) : Behaviour
{
    private int pointToAdd;

    public required Button BtnClaim { get; init; }
    public required Image ImgIcon { get; init; }
    public required Label TxtPointReward { get; init; }
    public TypeItem TypeItem { get; private set; }

    private static P_Competitor? ActingPlayer =>
        App.Find<ArenaGameplayManager>()?.Player is { CanAct: true } player ? player : null;

    public void Init(TypeItem typeItem, int points)
    {
        (TypeItem, pointToAdd) = (typeItem, points);
        ImgIcon.Sprite = data.GetSprite(typeItem);
        TxtPointReward.Text = typeItem == TypeItem.ATK_BONUS ? "+10% ATK" : $"+{points} HP";
    }

    public void Init(D_TypeArenaSkill typeSkill, int points) => Init(data.ConvertPlayerSkillTypeToTypeItem(typeSkill), points);

    protected override void OnCreated() => BtnClaim.Clicked += OnClickBtnClaim;

    // Nobody should sit through a video for a fighter who is dead or a match that is over.
    protected override void OnLateFrame() => BtnClaim.Interactable = ActingPlayer is not null;

    private void OnClickBtnClaim()
    {
        // Raising a skill refreshes this offer, so what was asked for is noted first.
        (TypeItem kind, int points) = (TypeItem, pointToAdd);
        SoundManager.Instance.PlaySoundButton();
        OrbiskAdManager.ShowAdsReward(() => OnVideoRewarded(kind, points), "video_reward_arena_upgrade");
    }

    private void OnVideoRewarded(TypeItem kind, int points)
    {
        if (ActingPlayer is { } player)
        {
            data.Empower(player.CombatController, kind);
            player.CombatController.Gain(points, raisesMaximum: true);
        }
    }
}
