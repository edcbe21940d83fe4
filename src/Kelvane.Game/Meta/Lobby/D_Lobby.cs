using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>How the lobby's hero holds each kind of weapon, and who hovers over his island.</summary>
[DataFile("lobby/lobby.json")]
public sealed class D_Lobby : IValidated
{
    [EveryKey]
    public required IReadOnlyDictionary<WeaponType, LobbyWeapon> Weapons { get; init; }

    [AtLeast(2)]
    public required IReadOnlyList<Rig> Flyers { get; init; }

    public required DataTextureSkin Wardrobe { get; init; }

    /// <summary>The flyers take turns by chapter, but none hovers over its own kind.</summary>
    public Rig FlyerFor(int chapter, Rig mainMob)
    {
        Rig[] others = [.. Flyers.Where(flyer => flyer != mainMob)];
        return others[Math.Max(0, chapter) % others.Length];
    }

    public void Validate(ContentCheck check)
    {
        ClipSet clips = Wardrobe.Skins[0].Clips;
        foreach ((WeaponType kind, LobbyWeapon weapon) in Weapons)
        {
            check.Require(clips.Clips.ContainsKey(weapon.Flourish), $"{kind}: the hero has no clip \"{weapon.Flourish}\"");
        }
    }
}

/// <summary>A weapon in the hero's hand, and the clip with which he shows it off.</summary>
public sealed class LobbyWeapon
{
    public required Sprite Model { get; init; }
    public required string Flourish { get; init; }
}
