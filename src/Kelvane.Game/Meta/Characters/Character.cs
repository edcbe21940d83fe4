namespace Marvek.Kelvane.Game.Meta.Characters;

/// <summary>A dressed figure: the player wears what is equipped, anyone else something at random.</summary>
public sealed class Character : Behaviour
{
    public bool IsPlayer { get; init; }

    public AvatarSkinChanger SkinCharacter => Owner.Get<AvatarSkinChanger>();

    protected override void OnFirstFrame() => SkinCharacter.Init();
}
