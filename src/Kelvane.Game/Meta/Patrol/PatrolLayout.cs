/*
 * Builds the two patrol panels, with sizes and places held here and behaviour left to the canvases
 * that are returned. Build makes the main panel from D_PatrolReward, so its texts and number of
 * tiles follow the data. BuildClaim makes the list of loot, whose panel is resized through
 * ClaimHeight whenever UiClaimPatrol has a new list to show.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Patrol;

/// <summary>Lays out the patrol and the list of what it brought.</summary>
public static class PatrolLayout
{
    private const float Width = 960f, Inner = 860f;
    private const int ClaimColumns = 5;
    /// <summary>
    /// ClaimTop, ClaimBottom and ClaimPadding both inset the grid in BuildClaim and add up in
    /// ClaimHeight, so the tiles fit only while the two methods share them.
    /// </summary>
    private const float ClaimPitch = 168f, ClaimTop = Popup.BandHeight + 36f, ClaimBottom = 230f, ClaimPadding = 12f;

    /// <summary>Half a row shows that a longer list scrolls.</summary>
    private const float MostClaimRows = 5.5f;

    public static UiPatrolReward Build(Element parent)
    {
        D_PatrolReward data = Assets.Data<D_PatrolReward>();
        Element root = parent.Page("Patrol");
        Popup popup = root.Popup("Patrol", Width, 1300f, Theme.Green).At(0f, 40f);
        Element scene = PatrolScene.Build(popup).At(Anchor.Top, 0f, -362f);
        Counter rate = scene.Counter("icons/coin", 250f).At(Anchor.TopLeft, 160f, -60f);
        ProgressBar shift = popup.Bar(Inner - 60f, 68f, Theme.Amber).At(Anchor.Top, 30f, -630f);
        shift.Caption.FontSize = Theme.BodySize;
        shift.Image("icons/clock", 104f).At(Anchor.Left, -14f, 4f);
        Image well = popup.Inset(Inner, 260f, Theme.Sand).At(Anchor.Top, 0f, -828f);
        popup.InkText($"Loot piles up while you are away,\nfor up to {Hours(data.MaxPatrolTime)} hours.", 34f)
            .Sized(Inner, 100f).At(Anchor.Top, 0f, -1024f);
        // ArrItemPatrol gets one tile per entry of ArrTypeRewards, in the same order, because
        // UiPatrolReward pairs the two lists by position.
        return root.Add(new UiPatrolReward
        {
            TxtDisplayGoldPerHrs = rate.Amount,
            ShiftBar = shift,
            TxtElapsedTime = shift.Caption,
            ArrItemPatrol = [.. data.ArrTypeRewards.Select(_ => well.ItemTile(200f))],
            EmptyNote = well.InkText("Nothing found yet.\nCome back a little later!", 44f),
            BtnQuickCollect = popup.Button($"Quick {Brief(data.QuickPatrolTime)}", ButtonStyle.Green, 410f)
                .WithIcon("icons/clock").At(Anchor.Bottom, -222f, 136f).Named("Quick collect"),
            BtnCollect = popup.Button("Collect", ButtonStyle.Yellow, 410f).At(Anchor.Bottom, 222f, 136f),
            BtnClose = popup.CloseButton(),
        });
    }

    public static UiClaimPatrol BuildClaim(Element parent)
    {
        Element root = parent.Page("Patrol claim");
        // One row is only a starting height. By ClaimHeight, 12 tiles fill 2.4 rows, rounded up to
        // 3, or 504 units; 30 tiles need 6 rows but are held to 5.5, or 924, and scroll.
        Popup popup = root.Popup("Patrol rewards", Width, ClaimHeight(1), Theme.Green).At(0f, 40f);
        root.Rays(2000f, Theme.PaleYellow.WithAlpha(0.16f)).At(0f, 40f);
        // The rays were added after the popup and would otherwise be drawn over it.
        popup.BringToFront();
        const float Side = (Width - Inner) / 2f;
        // Stretched by margins instead of given a size, so that the well follows the panel when
        // its height changes.
        Image well = popup.Inset(0f, 0f, Theme.Sand).Stretch(Side, ClaimTop, Side, ClaimBottom);
        var grid = well.Grid(ClaimColumns, new Vector2(ClaimPitch), slot => slot.ItemTile(ClaimPitch - 10f)).Stretch();
        grid.Padding = ClaimPadding;
        Button close = popup.Button("OK").At(Anchor.Bottom, 0f, 125f);
        return root.Add(new UiClaimPatrol { Panel = popup, Grid = grid, BtnClose = close });
    }

    /// <summary>The height of the claim's panel, which grows with its tiles until they have to scroll.</summary>
    public static float ClaimHeight(int tiles) =>
        ClaimTop + ClaimBottom + 2f * ClaimPadding
        + ClaimPitch * Math.Clamp(MathF.Ceiling((float)tiles / ClaimColumns), 1f, MostClaimRows);

    /// <summary>
    /// Whole minutes below an hour, hours from there on: 1800 gives 30m and 10800 gives 3h.
    /// </summary>
    private static string Brief(double seconds) =>
        seconds < TimeSpan.SecondsPerHour ? $"{Math.Round(seconds / TimeSpan.SecondsPerMinute)}m" : $"{Hours(seconds)}h";

    /// <summary>
    /// Keeps one decimal, so 5400 seconds give 1.5 and 86400 give 24.
    /// </summary>
    private static double Hours(double seconds) => Math.Round(seconds / TimeSpan.SecondsPerHour, 1);
}
