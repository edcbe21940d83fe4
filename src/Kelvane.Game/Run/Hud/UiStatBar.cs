namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>The bars that hang under the hero: health, the weapon's cooldown and the revolver's rounds.</summary>
public sealed class UiStatBar : Behaviour
{
    private const float LowHealth = 0.3f, HalfHealth = 0.55f;
    private static readonly Color Healthy = Color.Hex(0x8cf05a);

    public required WorldPin Pin { get; init; }
    public required Gauge Health { get; init; }
    public required ProgressBar AttackCooldown { get; init; }
    public required Element RevolverAmmo { get; init; }
    public required Element HighNoonAmmo { get; init; }
    public required IReadOnlyList<RevolverAmmoDisplay> ArrAmmoDisplay { get; init; }

    /// <summary>Reddens the edges of the screen while health is low.</summary>
    public required Element Danger { get; init; }

    public void UpdatePosition(SceneObject target) => Pin.Point = target.Position;

    public void UpdateHealth(float current, float max)
    {
        float share = Health.Share = current / max;
        Health.Bar.Filling.Color = share < LowHealth ? Theme.Red : share < HalfHealth ? Theme.Yellow : Healthy;
        Danger.SetActive(share < LowHealth);
    }

    public void UpdateCoolDown(float currentTime, float inputTimer) =>
        AttackCooldown.Value = inputTimer > 0f ? currentTime / inputTimer : 1f;

    public void ToggleAttackCooldown(bool isToggle) => AttackCooldown.SetActive(isToggle);

    public void ToggleAmmo(bool isToggle) => RevolverAmmo.SetActive(isToggle);

    public void ToggleHighNoon(bool isToggle) => HighNoonAmmo.SetActive(isToggle);

    public void DisplayAmmo(int currentAmmo)
    {
        for (int i = 0; i < ArrAmmoDisplay.Count; i++)
        {
            ArrAmmoDisplay[i].ToggleBullet(i < currentAmmo);
        }
    }

    protected override void OnActivated()
    {
        Health.JumpTo(1f);
        UpdateHealth(1f, 1f);
        ToggleAttackCooldown(true);
    }
}

/// <summary>One round of the revolver, and its twin in the evolved weapon's second row.</summary>
public sealed record RevolverAmmoDisplay(Image NormalBullet, Image HighNoonBullet)
{
    public void ToggleBullet(bool isToggle)
    {
        NormalBullet.SetActive(isToggle);
        HighNoonBullet.SetActive(isToggle);
    }
}

/// <summary>An element drawn at a point of the world, placed only once the camera has moved so that it never trails.</summary>
public sealed class WorldPin() : Element("World pin")
{
    public Vector3 Point { get; set; }

    protected override void Paint(ref PaintContext context) =>
        context.ToScreen = Matrix3x2.CreateTranslation(Camera.Main.WorldToScreen(Point));
}
