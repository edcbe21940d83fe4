/*
 * Turns cosmetic ids into what the animator and the pet show, and remembers the ids worn. Init,
 * which Character calls on its first frame, chooses an id for each kind, and Change puts on a
 * given one. Both end in the same four private methods, where Known checks the id against the
 * wardrobe. A Character must sit on the same object, as its IsPlayer decides between equipped and
 * random items.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.Characters;

/// <summary>Dresses the <see cref="Character"/> on its object with at most one skin, hat, mask and pet.</summary>
public class AvatarSkinChanger(Animator animator) : SkinChanger
{
    private const int None = PlayerDataManager.NoSkin;
    private const float HatChance = 1f / 3f, MaskChance = 1f / 3f, PetChance = 0.25f;

    public event Action<AvatarSkinChanger, Pet>? OnNewPetSpawned;

    public Animator Animator => animator;
    public bool CanHavePet { get; init; } = true;
    public Vector3 PetOffset { get; init; }
    public float PetMaxDistance { get; init; } = 5f;

    public int TypeSkin { get; private set; }
    public int TypeHat { get; private set; } = None;
    public int TypeMask { get; private set; } = None;
    public int PetId { get; private set; } = None;
    public Pet? Pet { get; private set; }

    protected static DataTextureSkin Wardrobe => PlayerDataManager.Instance.DataTextureSkin;

    private Character Character => Owner.Get<Character>();

    public override void Init()
    {
        ChangeSkin(Choose(TypeEquipment.Skin, Wardrobe.Skins.Count, chance: 1f));
        ChangeHat(Choose(TypeEquipment.Hat, Wardrobe.Hats.Count, HatChance));
        ChangePet(Choose(TypeEquipment.Pet, Wardrobe.Pets.Count, PetChance));
        ChangeMask(Choose(TypeEquipment.Mask, Wardrobe.Masks.Count, MaskChance));
    }

    public override void Change(TypeEquipment typeEquipment, int id)
    {
        Action<int> change = typeEquipment switch
        {
            TypeEquipment.Mask => ChangeMask,
            TypeEquipment.Hat => ChangeHat,
            TypeEquipment.Skin => ChangeSkin,
            TypeEquipment.Pet => ChangePet,
            _ => throw new ArgumentOutOfRangeException(nameof(typeEquipment)),
        };
        change(id);
    }

    /// <summary>
    /// Mask and pet stay as they are. If this character is the player, a missing hat becomes the
    /// default one.
    /// </summary>
    public void CopyFrom(AvatarSkinChanger other)
    {
        ChangeSkin(other.TypeSkin);
        ChangeHat(other.TypeHat);
    }

    public void ChangeToWinTexture() => animator.SetTrigger("isWin");

    public void ChangeToDieTexture() => animator.SetTrigger("isDead");

    /// <summary>Makes the pet that goes with this character.</summary>
    protected virtual Pet SpawnPet(int id) => Pet.Spawn(Character, PetOffset, PetMaxDistance, id);

    /// <summary>
    /// A negative id means nothing is worn and passes quietly, while one at or past the count is
    /// also logged. With 4 hats, id 3 stays 3 and id 4 becomes None.
    /// </summary>
    private static int Known(TypeEquipment kind, int id, int count)
    {
        if (id >= count)
        {
            Log.Error($"There is no {kind} {id}.");
        }

        return id < 0 || id >= count ? None : id;
    }

    /// <summary>
    /// The player's id comes from what is equipped, whatever the chance. Anyone else rolls, so a
    /// chance of 0.25 gives about one in four a pet.
    /// </summary>
    private int Choose(TypeEquipment kind, int count, float chance) =>
        Character.IsPlayer ? PlayerDataManager.Instance.GetIdEquipSkin(kind) : Rng.Value <= chance ? Rng.Range(0, count) : None;

    private void ChangeSkin(int id)
    {
        // A skin can't be taken off: a negative id becomes 0, and an id past the end leaves the
        // current skin on.
        id = Known(TypeEquipment.Skin, Math.Max(id, 0), Wardrobe.Skins.Count);
        if (id != None)
        {
            TypeSkin = id;
            animator.SetRig(Wardrobe.Skins[id]);
        }
    }

    private void ChangeHat(int id)
    {
        id = Known(TypeEquipment.Hat, id, Wardrobe.Hats.Count);
        TypeHat = id == None && Character.IsPlayer ? DataTextureSkin.DefaultHat : id;
        // ElementAtOrDefault gives null for an index outside the list, so having no hat needs no
        // branch of its own.
        animator.Attach("hat", Wardrobe.Hats.ElementAtOrDefault(TypeHat));
    }

    private void ChangeMask(int id)
    {
        TypeMask = Known(TypeEquipment.Mask, id, Wardrobe.Masks.Count);
        animator.Attach("mask", Wardrobe.Masks.ElementAtOrDefault(TypeMask));
    }

    private void ChangePet(int id)
    {
        Pet?.Owner.SetActive(false);
        Pet?.Owner.Destroy();
        Pet = null;
        // Where pets are not allowed, the id is dropped before Known sees it, so even an unknown
        // one is not logged.
        PetId = CanHavePet ? Known(TypeEquipment.Pet, id, Wardrobe.Pets.Count) : None;
        if (PetId != None)
        {
            Pet = SpawnPet(PetId);
            OnNewPetSpawned?.Invoke(this, Pet);
        }
    }
}
