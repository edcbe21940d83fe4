using Marvek.Kelvane.Game.Meta.Characters;

namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>Builds the lobby's part of the world: the hero in front of the backdrop canvas, the floor behind it.</summary>
public static class LobbyStage
{
    /// <summary>Screen units per world unit.</summary>
    public const float Zoom = Screen.Height / 2f / LensSize;

    private const float LensSize = 12f, HeroScale = 2.3f, PetScale = 1.55f;

    /// <summary>On the equipment tab the hero is smaller, so that the tallest hat stays clear of the title.</summary>
    private const float PedestalScale = 0.79f;

    /// <summary>Where the hero's feet are on the screen, on the island and on the equipment tab.</summary>
    private static readonly Vector2[] HeroSpots = [new(385f, 1058f), new(540f, 1290f)];

    /// <summary>Half the size of the oval that the pet keeps to: firm ground in both views, and clear of the foe.</summary>
    private static readonly Vector3 PetYard = new(0.45f, 1f, 0.35f);

    private static readonly Vector3 PetOffset = new(-1.95f, 0f, -0.25f);

    public static LobbyManager Build(SceneObject scene)
    {
        SceneObject root = scene.AddChild("Lobby");
        SceneObject anchor = root.AddChild("Camera target");
        SceneObject stand = anchor.AddChild("Stand");
        SceneObject hero = stand.AddChild("Hero");
        hero.LocalScale = new Vector3(HeroScale);
        Animator animator = hero.Add(new RigRenderer(PlayerDataManager.Instance.DataTextureSkin.Skins[0])).Animator;
        hero.Add(new AvatarSkinChanger(animator) { PetOffset = PetOffset }).OnNewPetSpawned += (_, pet) =>
        {
            pet.Owner.LocalPosition = PetOffset;
            pet.Owner.LocalScale = new Vector3(PetScale);
            pet.IsWalkable = place => ((stand.ToLocal(place) - PetOffset) / PetYard).LengthSquared() <= 1f;
        };

        return root.Add(new LobbyManager
        {
            LobbyPlatform = root.AddChild("Floor").Add(new TiledGround(Assets.Sprite("chapters/meadow/ground"))
            {
                Layer = SortLayer.Backdrop,
                Order = CanvasOrder.Backdrop - 1,
            }),
            PlayerTransform = anchor,
            Stand = stand,
            Hero = hero.Add(new Character { IsPlayer = true }),
            LobbySkinChanger = hero.Add(new LobbySkinChanger(animator)),
            ArrScale = [1f, PedestalScale],
            OrthorSize = LensSize,
            ArrOffset = [.. HeroSpots.Select(OffsetFor)],
        });
    }

    private static Vector3 OffsetFor(Vector2 heroSpot)
    {
        Vector2 way = (Screen.Size / 2f - heroSpot) / Zoom;
        return new Vector3(way.X, 0f, way.Y);
    }
}
