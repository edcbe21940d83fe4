using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>One row of the ranking: a fighter, or the dots that stand for all the others.</summary>
public sealed class ItemArenaRanking : Behaviour
{
    private const float TimerInput = 1f, ShakeStrength = 0.3f, ShakeSwings = 3f;

    private static readonly string[] ArrTxtEtc = [".", ". .", ". . ."];

    private (int Place, int Points) shown = (-1, -1);
    private int currentEtcIndex;
    private float currentTimer;

    /// <summary>The whole of the fighter's layout.</summary>
    public required Image ImgHolder { get; init; }

    public required Element EtcHolder { get; init; }
    public required Image ImgBorder { get; init; }
    public required Label TxtIndex { get; init; }
    public required Label TxtName { get; init; }
    public required Label TxtPoint { get; init; }
    public required Label TxtEtc { get; init; }

    /// <summary>For the first three places, then for any other.</summary>
    public required IReadOnlyList<Sprite> ArrBorders { get; init; }

    /// <summary>For a place on the podium, then for any other.</summary>
    public required IReadOnlyList<Sprite> ArrHolders { get; init; }

    /// <param name="index">The place, counted from 1.</param>
    public void Display(int index, CombatController combatController, bool isEtc)
    {
        EtcHolder.SetActive(isEtc);
        ImgHolder.SetActive(!isEtc);
        if (isEtc)
        {
            return;
        }

        if (shown != (index, combatController.Points))
        {
            shown = (index, combatController.Points);
            (TxtIndex.Text, TxtPoint.Text) = (index.ToString(), combatController.Points.ToString());
        }

        TxtName.Text = combatController.CompetitorInfo.Name;
        TxtName.Color = TxtPoint.Color = combatController.TextColor;
        ImgBorder.Sprite = ArrBorders[Math.Min(index, ArrBorders.Count) - 1];
        ImgHolder.Sprite = ArrHolders[index <= CompetitorManager.PodiumPlaces ? 0 : 1];
    }

    public void Shake(float time) => Owner
        .Tween(time, t => Owner.LocalScale = new Vector3(1f + ShakeStrength * (1f - t) * MathF.Sin(t * ShakeSwings * MathF.PI)))
        .Eased(Ease.Linear);

    protected override void OnFrame()
    {
        if (EtcHolder.ActiveSelf && Cooldown.Tick(ref currentTimer, TimerInput))
        {
            TxtEtc.Text = ArrTxtEtc[currentEtcIndex++ % ArrTxtEtc.Length];
        }
    }
}
