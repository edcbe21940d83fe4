/*
 * Attaches a weapon's model to the animator and replays its clip on a timer. InitCurrentWeapon
 * reads the equipped weapon and passes it to ChangeWeapon, which finds the model and clip in
 * D_Lobby by the weapon's type; OnFrame repeats the flourish.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Lobby;

using Equipment = Equipment.Equipment;

/// <summary>Puts the equipped weapon in the lobby hero's hand, and has him show it off every few seconds.</summary>
public sealed class LobbySkinChanger(Animator animator) : Behaviour
{
    private const float FlourishInterval = 3.6f;

    private float sinceFlourish;

    public event Action? Flourished;

    public WeaponType CurrentWeapon { get; private set; } = WeaponType.KUNAI;

    private LobbyWeapon Weapon => Assets.Data<D_Lobby>().Weapons[CurrentWeapon];

    public void InitCurrentWeapon() =>
        ChangeWeapon(EquipmentDataManager.Instance.GetCurrentEquippedEquipment(EquipmentType.Weapon));

    public void ChangeWeapon(Equipment? equipment)
    {
        // With no weapon equipped, the hero holds the kunai.
        CurrentWeapon = equipment?.ItemTemplate.WeaponType ?? WeaponType.KUNAI;
        animator.Attach("weapon", Weapon.Model);
        Flourish();
    }

    protected override void OnFrame()
    {
        sinceFlourish += Time.Delta;
        if (sinceFlourish >= FlourishInterval)
        {
            Flourish();
        }
    }

    private void Flourish()
    {
        // Restarting here, and not in OnFrame, also gives a newly changed weapon the full 3.6
        // seconds before its next flourish.
        sinceFlourish = 0f;
        animator.Play(Weapon.Flourish);
        Flourished?.Invoke();
    }
}
