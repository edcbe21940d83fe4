/*
 * Runs the merge screen: it starts each showing with empty slots, colours the merge button as
 * slots fill, and carries out the merge. Init serves both a fresh showing and the moment after a
 * merge.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>The screen on which an item gains a rarity by using up others of its slot and rarity.</summary>
public sealed class UiMergeEquipment : UICanvas
{
    private const string MergeEvent = "Merge item Marvek.EquipmentSystem.Equipment";

    public required MergeTopManager TopManager { get; init; }
    public required MergeBotManager BotManager { get; init; }
    public required MergeFanfare Fanfare { get; init; }
    public required Button BtnClose { get; init; }
    public required KitButton BtnMerge { get; init; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Init();
        }
    }

    protected override void OnCreated()
    {
        BtnClose.OnTap(OnClickBtnClose);
        BtnMerge.OnTap(OnClickBtnMerge);
        // Only the colour changes; a grey button still takes taps, so OnClickBtnMerge checks again
        // and tells the player what is missing.
        TopManager.Changed += () => BtnMerge.Style = TopManager.CheckCanMerge() ? ButtonStyle.Yellow : ButtonStyle.Grey;
    }

    private void Init()
    {
        Fanfare.Dismiss();
        TopManager.RemoveMergedEquipment();
        BotManager.Init();
    }

    private void OnClickBtnClose()
    {
        OnBackPressed();
        UiEquipmentSystemBrain.Instance.UiEquipmentSystem.Refresh();

        // The weapon in the hero's hand may have been used up.
        GameManager.Instance.LobbyManager.LobbySkinChanger.InitCurrentWeapon();
    }

    private void OnClickBtnMerge()
    {
        if (TopManager.Current is not { } item || !TopManager.CheckCanMerge())
        {
            GameManager.Instance.UiController.PopupNotEnough("FILLOUT MATERIAL SLOTS!!");
            return;
        }

        // Materials reads the slots as it is enumerated, so the merge has to come before Init
        // empties them.
        EquipmentWorkshop.Merge(item, TopManager.Materials);
        Analytics.LogEventByName(MergeEvent);
        Init();
        // Comes after Init, which would dismiss the fanfare. The local item is used because
        // Current is null by now.
        Fanfare.Play(item);
    }
}
