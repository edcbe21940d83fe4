/*
 * Deals out the colours of a match before the fight begins. Showing the screen shuffles the
 * palette and hands its leading colours to the offers. A click on an offer asks for a reward
 * video, and the reward leads back through GameManager to Choose, which paints the player, then
 * the rivals, and starts the fight. Declining starts it without touching a colour.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>The choice that opens every match: another colour for a video, or the player's own.</summary>
public sealed class UIChooseColors(D_ArenaGameplay data) : UICanvas
{
    private List<Color> listColor = [];

    public required RigView ImgCurrentColor { get; init; }
    public required Button BtnNoThanks { get; init; }
    public required IReadOnlyList<ItemChooseColor> ArrItems { get; init; }

    private static ArenaGameplayManager Match => ArenaGameplayManager.Instance;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Init();
        }
    }

    /// <summary>Starts the match with the player in a colour of this screen.</summary>
    public void Choose(Color color)
    {
        // The reward comes by callback, so the screen may have closed meanwhile; a late one must
        // not begin the fight again.
        if (IsShow)
        {
            Match.Player.SetCompetitorInfo(P_Competitor.Name, color);
            ApplyEnemiesColor();
            Begin();
        }
    }

    protected override void OnCreated() => BtnNoThanks.Clicked += OnClickBtnNoThanks;

    private void Init()
    {
        ImgCurrentColor.Animator.Tint = data.ArrColors[0];
        listColor = data.ShuffledPalette();
        // Zip stops at the shorter side: three offers and eight colours use the first three.
        foreach ((ItemChooseColor offer, Color color) in ArrItems.Zip(listColor))
        {
            offer.Init(color);
        }
    }

    private void ApplyEnemiesColor()
    {
        IEnumerable<E_Competitor> rivals = Match.CompetitorManager.ListCurrentCompetitors.OfType<E_Competitor>();
        // The same shuffled list serves here, and rivals beyond its end keep the colour they have.
        foreach ((E_Competitor rival, Color color) in rivals.Zip(listColor))
        {
            rival.SetCompetitorInfo(rival.CompetitorInfo.Name, color);
        }
    }

    private void OnClickBtnNoThanks()
    {
        SoundManager.Instance.PlaySoundButton();
        Begin();
    }

    private void Begin()
    {
        OnBackPressed();
        Match.BeginFight();
    }
}

/// <summary>One colour on offer.</summary>
public sealed class ItemChooseColor : Behaviour
{
    public required RigView ImgIcon { get; init; }
    public required Button BtnChoose { get; init; }
    /// <summary>
    /// The icon's tint is the only store of the offered colour, so changing the tint changes what
    /// Choose receives.
    /// </summary>
    public Color Color => ImgIcon.Animator.Tint;

    public void Init(Color color) => ImgIcon.Animator.Tint = color;

    protected override void OnCreated() => BtnChoose.Clicked += OnClickBtnChoose;

    private void OnClickBtnChoose()
    {
        SoundManager.Instance.PlaySoundButton();
        OrbiskAdManager.ShowAdsReward(OnRewardVideo, "video_reward_arena_color");
    }

    private void OnRewardVideo() => GameManager.Instance.UiMarvekYennor.UIChooseColors.Choose(Color);
}
