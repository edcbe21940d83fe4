namespace Marvek.Kelvane.Game.Meta.Characters;

/// <summary>The player as a preview in the interface, whose pet stays on its spot and does a trick now and then.</summary>
public sealed class ShopSkinChangerSample(Animator animator, Element transPets) : AvatarSkinChanger(animator)
{
    private const float FirstActionDelay = 10f, ActionInterval = 5f;

    /// <summary>Builds the preview in the middle of a parent. The pet stands to the left, and tall hats reach above it.</summary>
    public static ShopSkinChangerSample Build(Element parent, float size)
    {
        Element root = parent.Group("Preview", size, size);
        root.Image("ui/shadow", size * 0.7f).At(0f, -size * 0.42f);
        RigView hero = root.Character(Wardrobe.Skins[0], size);
        hero.Animator.Attach("weapon", Assets.Sprite("held/kunai"));
        Element petSpot = root.Group("Pet spot", size * 0.6f, size * 0.6f).At(-size * 0.7f, -size * 0.18f);
        ShopSkinChangerSample preview = root.Add(new ShopSkinChangerSample(hero.Animator, petSpot));
        root.Add(new Character { IsPlayer = true });
        return preview;
    }

    protected override Pet SpawnPet(int id)
    {
        RigView view = transPets.Character(Wardrobe.Pets[id], transPets.Size.Y);
        return view.Add(new Pet(view.Animator) { CanMove = false });
    }

    protected override void OnActivated()
    {
        CancelDelayedCalls();
        Repeat(FirstActionDelay, ActionInterval, () => Pet?.DoAction());
    }
}
