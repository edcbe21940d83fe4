/*
 * Keeps a fighter's swords evenly spread on a turning circle. Points set the number of swords,
 * which are taken from and returned to a pool, while growth sets the radius, speed and size. Each
 * late frame turns the ring and places every sword anew, so a change in number or growth shows
 * without further calls.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>The ring of swords about a fighter: more points bring more swords, and a wider, slower ring.</summary>
public sealed class BaseAttack(SwordData data) : Behaviour, IBushVisual
{
    private const int FewestSwords = 2;

    private readonly List<SwordCollideHandler> listSpinner = [];
    private Color color = Color.White;
    private float startAngle;
    private float growth;

    public IReadOnlyList<SwordCollideHandler> ListSpinner => listSpinner;

    /// <summary>
    /// With a base of 100 and a step of 50, 230 points give 2 + 130 / 50 = 4 swords. Points below
    /// the base, or a step of zero or less, leave the fewest.
    /// </summary>
    public static int GetNumberOfSpinner(int currentPoint, int basePoint, int pointStepToAddSpinner) =>
        FewestSwords + (pointStepToAddSpinner > 0 ? Math.Max(0, currentPoint - basePoint) / pointStepToAddSpinner : 0);

    public void OnPointChanged(int currentPoint, int basePoint, int pointStepToAddSpinner) =>
        SetCount(GetNumberOfSpinner(currentPoint, basePoint, pointStepToAddSpinner));

    /// <summary>Eases the ring towards that of a fighter who has grown so far.</summary>
    public void UpdateRadius(float percent, float lerpValue) =>
        growth = float.Lerp(growth, percent, Math.Clamp(lerpValue, 0f, 1f));

    public void DisableSword() => SetCount(0);

    /// <summary>
    /// Colour and alpha change separately, so a faded fighter stays faded when recoloured.
    /// </summary>
    public void ChangeColor(Color swordColor) => Paint(swordColor.WithAlpha(color.A));

    public void SetAlpha(float alpha) => Paint(color.WithAlpha(alpha));

    // Late, so that the ring does not trail a frame behind a fighter who moves after it.
    protected override void OnLateFrame()
    {
        // A negative bonus slows the ring: 180 with a bonus of -120 turns at 120 degrees a second
        // at half growth. The remainder keeps the angle small, and so precise.
        startAngle = (startAngle - Time.Delta * (data.RotSpeed + data.BonusSpeed * growth)) % 360f;
        Arrange();
    }

    private void Arrange()
    {
        Vector3 centre = Owner.Position;
        float radius = data.Radius + data.BonusRadius * growth, scale = 1f + data.BonusScale * growth;
        for (int i = 0; i < listSpinner.Count; i++)
        {
            // Four swords stand 90 degrees apart; the spacing follows the count, so no gap remains
            // when one goes.
            float angle = startAngle + i * 360f / listSpinner.Count;
            listSpinner[i].Place(centre + OrbiskExtensions.GetVectorFromAngle2D(angle) * radius, angle, scale);
        }
    }

    private void SetCount(int wanted)
    {
        while (listSpinner.Count > wanted)
        {
            ArenaPool.Despawn(listSpinner[^1].Owner);
            listSpinner.RemoveAt(listSpinner.Count - 1);
        }

        while (listSpinner.Count < wanted)
        {
            listSpinner.Add(ArenaPool.Spawn(SwordCollideHandler.Template, Owner.Position));
            // A new sword takes the current colour with its alpha, to match the rest of the ring.
            listSpinner[^1].Init(Owner.Get<CombatController>(), color);
        }
    }

    private void Paint(Color swordColor)
    {
        color = swordColor;
        foreach (SwordCollideHandler sword in listSpinner)
        {
            sword.Visual.Color = color;
        }
    }
}
