using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Playtesting;

/// <summary>A developer's row of buttons, each of which stores a kind of weapon and puts it in the hero's hand.</summary>
internal static class UiWeaponTest
{
    public static void AddTo(Element screen)
    {
        WeaponType[] kinds = [WeaponType.SWORD, WeaponType.KUNAI, WeaponType.HANDGUN, WeaponType.SHOTGUN];
        foreach ((int i, WeaponType kind) in kinds.Index())
        {
            screen.Button($"{kind}", ButtonStyle.Indigo, 250f, 100f).InRow(i, kinds.Length, 260f, -760f).OnClick(() =>
            {
                YennorDataManager.Instance.SetCurrentWeaponType(kind);
                YennorGameplayManager.Instance.Player?.SkillManager.Init(kind);
            });
        }
    }
}
