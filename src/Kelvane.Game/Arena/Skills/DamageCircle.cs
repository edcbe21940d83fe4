/*
 * Hurts fighters around its owner and draws the disc that shows the reach. Raising the skill runs
 * Upgrade, which sizes and reveals the disc, while Attack scans the radius of the level it is
 * handed. Death hides the disc, and revival brings it back only if the skill has been raised.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>A field about the fighter that keeps hurting all within it who are on the same side of the bushes.</summary>
public sealed class DamageCircle(SkillData data, SceneObject fxForce) : ArenaSkill(data), IBushVisual
{
    /// <summary>The radius of the drawing, in world units.</summary>
    private const float ArtRadius = 4f;

    private const float SpinSpeed = 25f;

    private readonly SpriteRenderer disc =
        fxForce.Add(new SpriteRenderer(Assets.Sprite("arena/circle")) { Layer = SortLayer.Decal, Spin = SpinSpeed });

    public bool IsShown => fxForce.ActiveSelf;

    public void ToggleForce(bool isToggle) => fxForce.SetActive(isToggle);

    /// <summary>
    /// Keeps the present alpha, so a fade set through SetAlpha survives a recolour.
    /// </summary>
    public override void ChangeColor(Color color) => disc.Color = color.WithAlpha(disc.Color.A);

    public void SetAlpha(float alpha) => disc.Color = disc.Color.WithAlpha(alpha);

    public override void OnDie() => ToggleForce(false);

    public override void OnRevive() => ToggleForce(UpgradeLevel > 0);

    protected override void OnCreated()
    {
        OnUpgradeLevel += Upgrade;
        ToggleForce(false);
    }

    protected override void Attack(SkillLevel level)
    {
        foreach (CombatController victim in Scan.Within(CombatController, level.ScanRadius))
        {
            if (CombatController.CheckIsSameStatus(victim))
            {
                CombatController.Strike(victim, level.Damage, Data.Sound);
            }
        }
    }

    private void Upgrade(int level)
    {
        // Levels count from 1, so level 1 reads Levels[0]. A scan radius of 6 gives a scale of 6 /
        // 4 = 1.5, which matches the drawn edge to the scanned one.
        fxForce.LocalScale = new Vector3(Data.Levels[level - 1].ScanRadius / ArtRadius);
        ToggleForce(true);
    }
}
