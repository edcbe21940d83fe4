namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>The effects that an entity can leave when it explodes, breaks or burns.</summary>
public enum FxType
{
    SMALL_EXPLOSION_RED,
    ROCKET_EXPLOSION,
    MOLOTOV_EXPLOSION,
    MOLOTOV_FIRE_FIELD,
    SHARK_EXPLOSION,
    MOLOTOV_BLUE_FIELD,
    CHEST_DESTROYED,
    KNIFE_HIT_DESTROYED,
    BULLET_HIT_DESTROYED,
}
