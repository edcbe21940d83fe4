/*
 * Checks how characters are dressed and how their pets behave, starting from an open lobby that
 * has run for a second. Clothes reach the hero in two ways: by unlocks stored through
 * PlayerDataManager, which show on return to the battle tab, and by direct calls to Change. The
 * pet tests then move time on and read the animation clip and the pet's position.
 */
using Marvek.Kelvane.Game.Meta.Characters;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Tests.Game.Meta;

public sealed class CharacterTests : IDisposable
{
    private readonly GameDriver game = new();

    public CharacterTests()
    {
        game.OpenLobby();
        game.Advance(1f);
    }

    private static AvatarSkinChanger Hero => GameManager.Instance.LobbyManager.Hero.SkinCharacter;

    public void Dispose() => game.Dispose();

    [Fact]
    public void WhatIsWonOnAnotherTabIsWornInTheLobby()
    {
        Assert.Equal(["cosmetics/hats/plume"], game.SpritesDrawn("cosmetics/"));

        game.TapAndSettle("Shop tab");
        // Done while the shop tab is open, so the hero has to take up the stored unlocks when the
        // battle tab comes back.
        Array.ForEach(Enum.GetValues<TypeEquipment>(), kind => PlayerDataManager.Instance.SetUnlockSkin(kind, 1));
        game.TapAndSettle("Battle tab");

        string[] drawn = game.SpritesDrawn("cosmetics/");
        foreach (string worn in (string[])["skins/knight", "hats/top-hat", "masks/fox", "pets/chick"])
        {
            Assert.Contains(drawn, name => name.Contains(worn));
        }
    }

    /// <summary>
    /// -1 takes the skin off and leaves skin 0, but an unknown id such as 99 leaves the skin that
    /// was on, 2. The hat goes back to the default, and the mask and pet go, in both cases.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(99, 2)]
    public void TakingOffAndUnknownIdsLeaveTheDefaults(int id, int skin)
    {
        foreach (TypeEquipment kind in Enum.GetValues<TypeEquipment>())
        {
            // Puts on item 2 first, so the second change has something to take off.
            Hero.Change(kind, 2);
            Hero.Change(kind, id);
        }

        game.Step();
        Assert.Equal((skin, DataTextureSkin.DefaultHat, -1), (Hero.TypeSkin, Hero.TypeHat, Hero.TypeMask));
        Assert.Empty(GameManager.Instance.LobbyManager.Owner.FindInTree<Pet>());
    }

    [Fact]
    public void OtherCharactersDressAtRandomAndMayGoBareheaded()
    {
        SceneObject figure = GameManager.Instance.Owner.AddChild("Passer-by");
        AvatarSkinChanger changer = figure.Add(new AvatarSkinChanger(new Animator(Hero.Animator.Rig)));
        figure.Add(new Character());

        var outfits = Enumerable.Range(0, 900).Select(_ =>
        {
            changer.Init();
            // ToList below fixes these outfits. A lazy query would dress the character another 900
            // times for each of the three checks.
            return (changer.TypeSkin, changer.TypeHat, changer.PetId);
        }).ToList();

        Assert.Equal(Assets.Data<DataTextureSkin>().Skins.Count, outfits.DistinctBy(outfit => outfit.TypeSkin).Count());
        // The accepted ranges centre on 300 hats and 225 pets, a third and a quarter of 900, with
        // room for chance.
        Assert.InRange(outfits.Count(outfit => outfit.TypeHat >= 0), 250, 350);
        Assert.InRange(outfits.Count(outfit => outfit.PetId >= 0), 180, 270);
    }

    [Fact]
    public void TheLobbyPetRoamsRestsAndPlaysWithoutLeavingTheIsland()
    {
        Hero.Change(TypeEquipment.Pet, 0);
        Pet pet = Hero.Pet!;
        HashSet<string> clips = [];

        // Looks every 0.1 seconds for a minute, long enough for all three clips to turn up, and
        // checks the distance at each look so that a short trip off the island is noticed.
        for (int look = 0; look < 600; look++)
        {
            game.Advance(0.1f);
            clips.Add(pet.Animator.CurrentClip);
            Vector3 away = Vector3.Abs(pet.Owner.Position - Hero.Owner.Position);
            Assert.True(away is { X: < 2.4f, Z: < 0.8f }, $"The pet is {away} from the hero.");
        }

        Assert.Equal(["action", "idle", "run"], clips.Order());
    }

    [Fact]
    public void ARestingPetSetsOffAtOnceWhenItsOwnerLeaves()
    {
        Pet pet = Pet.Spawn(GameManager.Instance.LobbyManager.Hero, Vector3.Zero, 5f, 0);
        game.Step();

        // Moves the hero 30 units away. The pet must be running after a single frame, without
        // finishing its rest, and be within 6 units after 5 seconds.
        Hero.Owner.Position += Vector3.UnitX * 30f;
        game.Step();
        Assert.Equal("run", pet.Animator.CurrentClip);

        game.Advance(5f);
        Assert.InRange(Vector3.Distance(pet.Owner.Position, Hero.Owner.Position), 0f, 6f);
    }

    [Fact]
    public void ThePreviewPetStaysPutAndPlaysAfterTenSeconds()
    {
        ShopSkinChangerSample preview = ShopSkinChangerSample.Build(GameManager.Instance.UiController.UiMainLobby.Rect, 300f);
        game.Step();
        preview.Change(TypeEquipment.Pet, 3);

        // Stops just short of ten seconds, when the pet must still be idle; at 10.5 it plays.
        game.Advance(9.5f);
        Assert.Equal(("idle", Vector3.Zero), (preview.Pet!.Animator.CurrentClip, preview.Pet.Owner.LocalPosition));
        game.Advance(1f);
        Assert.Equal("action", preview.Pet.Animator.CurrentClip);
    }
}
