using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>Shows the main weapon: a blade in the rig's hand, or one or two guns that turn with the heading.</summary>
public sealed class WeaponHolder(RigRenderer body) : Renderer
{
    private const float GripHeight = 1.1f, GripDistance = 0.7f, BarrelHeight = 0.35f, SecondGunShift = 0.55f;
    private const float RecoilDistance = 0.25f, RecoilSeconds = 0.12f, FlashSeconds = 0.06f, FlashScale = 0.65f;
    private const float GunScale = 1.5f, AwayHeading = 0.9f;

    /// <summary>How much lower a gun is held when it points up the screen, where it would cover the face.</summary>
    private const float AwayDrop = 1.1f;

    private static readonly Color FlashColor = Color.Hex(0xffe066);

    private readonly Sprite flash = Assets.Sprite("fx/burst");
    private Sprite? gun;
    private Vector3 heading = Vector3.UnitZ;
    private double firedAt = double.NegativeInfinity;
    private float muzzleDistance;

    /// <summary>Whether a second gun is held beside the first.</summary>
    public bool HasAdditionalGun { get; set; }

    public void Hold(Sprite weapon, bool isRotating)
    {
        body.Animator.Attach(PlayerController.WeaponSocket, isRotating ? null : weapon);
        (gun, HasAdditionalGun) = (isRotating ? weapon : null, false);
    }

    public void Aim(Vector3 forward) => heading = forward;

    /// <summary>Kicks and flashes, and gives the point at which the shot appears.</summary>
    public Vector3 Fire(float distance, bool isAdditionalGun = false)
    {
        (firedAt, muzzleDistance) = (Time.Now, distance);
        return Muzzle(isAdditionalGun);
    }

    protected override void Draw(WorldPainter painter)
    {
        if (gun is null)
        {
            return;
        }

        DrawGun(painter, gun, isAdditionalGun: false);
        if (HasAdditionalGun)
        {
            DrawGun(painter, gun, isAdditionalGun: true);
        }
    }

    private Vector3 Grip(bool isAdditionalGun)
    {
        float shift = !HasAdditionalGun ? 0f : isAdditionalGun ? SecondGunShift : -SecondGunShift;
        Vector3 aside = shift * Vector3.Cross(heading, Vector3.UnitY);
        float height = GripHeight - AwayDrop * Math.Max(0f, heading.Z);
        return Owner.Position + height * Vector3.UnitY + GripDistance * heading + aside;
    }

    private Vector3 Muzzle(bool isAdditionalGun) =>
        Grip(isAdditionalGun) + muzzleDistance * heading + BarrelHeight * Vector3.UnitY;

    private void DrawGun(WorldPainter painter, Sprite sprite, bool isAdditionalGun)
    {
        float sinceShot = (float)(Time.Now - firedAt);
        Vector3 recoil = RecoilDistance * Math.Max(0f, 1f - sinceShot / RecoilSeconds) * heading;
        Vector2 direction = painter.Heading(heading);
        var upright = GunScale * new Vector2(1f, body.FlipX ? -1f : 1f);
        int order = body.Order + (heading.Z > AwayHeading ? -1 : 1);
        painter.Draw(sprite, Grip(isAdditionalGun) - recoil, upright, direction, body.Color.Pack(), body.Layer, order);
        if (sinceShot < FlashSeconds)
        {
            Vector3 muzzle = Muzzle(isAdditionalGun);
            painter.Draw(flash, muzzle, new Vector2(FlashScale), direction, FlashColor.Pack(), SortLayer.Projectile);
        }
    }
}
