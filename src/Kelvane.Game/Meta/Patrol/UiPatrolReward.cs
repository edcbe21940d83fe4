/*
 * Shows how long the current patrol has run and what it would pay, and starts the claims. Refresh
 * derives everything on the panel from the stored start and the clock, and runs on opening, from
 * the WallClock and after a claim is closed. Both collect buttons go through Claim, which leaves
 * the paying to UiClaimPatrol; only the normal one restarts the patrol.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Patrol;

/// <summary>The patrol and what it has gathered. Only its start is stored; the rest follows from the clock.</summary>
public sealed class UiPatrolReward : UICanvas
{
    private const string StartKey = "Time_Claim_Patrol_Reward";
    private const float TilePitch = 230f;

    public required Button BtnCollect { get; init; }
    public required Button BtnQuickCollect { get; init; }
    public required Button BtnClose { get; init; }
    public required Label TxtDisplayGoldPerHrs { get; init; }
    public required Label TxtElapsedTime { get; init; }
    public required ProgressBar ShiftBar { get; init; }

    /// <summary>One tile for each kind of reward.</summary>
    public required IReadOnlyList<ItemTile> ArrItemPatrol { get; init; }

    /// <summary>Stands in for the tiles while nothing has accrued.</summary>
    public required Element EmptyNote { get; init; }

    private static D_PatrolReward Data => Assets.Data<D_PatrolReward>();
    private static GameManager Game => GameManager.Instance;

    /// <summary>Starts a patrol, unless a readable start is stored.</summary>
    public void InitFirstTime()
    {
        // A start that cannot be read counts as none, so the patrol begins anew from now.
        if (ReadStart() is null)
        {
            StartPatrol();
        }
    }

    public void Init()
    {
        Refresh();
        Show(true);
    }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (!IsShow)
        {
            // Closing the panel brings the lobby's badge up to date, as a claim may have reset the
            // time that IsToggleNoti judges by.
            Game.UiController.UiMainLobby.InitPatrolNoti();
        }
    }

    public bool IsToggleNoti() => GetElapsedTimeSpan().TotalSeconds >= Data.TimeToNotice;

    /// <summary>The time since the start; none while the clock is set to before it.</summary>
    public TimeSpan GetElapsedTimeSpan() =>
        ReadStart() is { } start && start < Time.LocalNow ? Time.LocalNow - start : TimeSpan.Zero;

    /// <summary>The seconds that are paid for.</summary>
    public double GetElapsedTime() => Math.Min(GetElapsedTimeSpan().TotalSeconds, Data.MaxPatrolTime);

    public void Refresh()
    {
        // Makes sure that there is a start to count from before any time is read.
        InitFirstTime();
        long goldPerHour = Data.QuantityOf(TypePatrolReward.GOLD, TimeSpan.SecondsPerHour);
        TxtDisplayGoldPerHrs.Text = MarvekExtensions.FormatLargeNumber(goldPerHour) + "/h";

        double seconds = GetElapsedTime();
        bool isOver = seconds >= Data.MaxPatrolTime;
        // The uncapped span can be shown here, since this branch is reached only below the limit.
        TxtElapsedTime.Text = isOver ? "Duration: Shift ended!!" : $"Duration: {WallClock.Format(GetElapsedTimeSpan())}";
        ShiftBar.Value = isOver ? 1f : (float)(seconds / Data.MaxPatrolTime);
        ShowPending(seconds);
    }

    protected override void OnCreated()
    {
        Owner.Add(new WallClock(Refresh));
        BtnClose.OnTap(OnBackPressed);
        // Pays a fixed length and leaves the stored start alone, so the running patrol goes on
        // gathering.
        BtnQuickCollect.OnTap(() => Claim(Data.QuickPatrolTime));
        BtnCollect.OnTap(() =>
        {
            // Read before StartPatrol overwrites the start; afterwards the elapsed time would be
            // about zero and the claim would bring nothing.
            double seconds = GetElapsedTime();
            StartPatrol();
            Claim(seconds);
        });
    }

    private static DateTime? ReadStart() => StoredTime.Read(Preferences.GetString(StartKey));

    private static void StartPatrol() => Preferences.SetString(StartKey, StoredTime.Now);

    /// <summary>
    /// Uses the same QuantityOf as PatrolGrant, so the tiles show the amounts that a claim at this
    /// moment pays.
    /// </summary>
    private void ShowPending(double seconds)
    {
        DataTexture icons = Game.PlayerDataManager.DataTexture;
        // Fractions are cut off, so a kind appears once a whole unit has accrued: at 0.05 a
        // second, 19 seconds give 0 and 20 give 1.
        int count = Data.ArrTypeRewards.Count(kind => Data.QuantityOf(kind, seconds) > 0), place = 0;
        EmptyNote.SetActive(count == 0);
        foreach ((TypePatrolReward kind, ItemTile tile) in Data.ArrTypeRewards.Zip(ArrItemPatrol))
        {
            long quantity = Data.QuantityOf(kind, seconds);
            (Sprite icon, Rarity frame) = kind switch
            {
                TypePatrolReward.GOLD => (icons.IconCoinPile, ItemTile.GoldFrame),
                TypePatrolReward.DESIGN => (icons.IconQuestionDesign, Rarity.COMMON),
                _ => (icons.IconQuestionEquipment, Rarity.COMMON),
            };
            tile.SetActive(quantity > 0);
            if (quantity > 0)
            {
                // The place counts shown tiles only, which closes the gap of a hidden kind: if the
                // second of three is empty, the third takes place 1 of 2.
                tile.ShowAmount(icon, frame, quantity).InRow(place++, count, TilePitch);
            }
        }
    }

    private void Claim(double seconds)
    {
        Game.UiMarvekYennor.UiClaimPatrol.Init(seconds);
        OnBackPressed();
    }
}
