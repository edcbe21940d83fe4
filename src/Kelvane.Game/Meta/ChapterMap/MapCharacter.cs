/*
 * Moves the object at the hero's feet, while the rig above it carries the facing and the running
 * animation. SetPos and Walk both begin by stopping the current tween, so one walk at most
 * controls the position. Walk reports its end through the callback, after IsMoving has gone false,
 * so the callback may start the next move.
 */
using Marvek.Kelvane.Game.Meta.Characters;

namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>The hero on the map, who runs along a path and faces the way he goes. His object is at his feet.</summary>
public sealed class MapCharacter(RigView visual) : Behaviour
{
    private const float WalkSeconds = 2f, Size = 230f;

    private Tween? walk;

    public bool IsFacingRight => !visual.FlipX;
    public Vector2 Place => Owner.LocalPosition.AsVector2();

    public bool IsMoving
    {
        get;
        private set
        {
            field = value;
            visual.Animator.SetBool("isRunning", value);
        }
    }

    public static MapCharacter Build(Element parent)
    {
        Element feet = parent.Group("Walker");
        feet.Image("ui/shadow", Size * 0.6f).At(0f, 30f);
        RigView hero = feet.Character(PlayerDataManager.Instance.DataTextureSkin.Skins[0], Size).At(0f, Size * 0.42f + 30f);
        hero.Animator.Attach("weapon", Assets.Sprite("held/kunai"));
        hero.Add(new AvatarSkinChanger(hero.Animator) { CanHavePet = false });
        hero.Add(new Character { IsPlayer = true });
        return feet.Add(new MapCharacter(hero));
    }

    /// <summary>Ends any walk and stands at a place.</summary>
    public void SetPos(Vector2 place)
    {
        walk?.Stop();
        IsMoving = false;
        Owner.LocalPosition = new Vector3(place, 0f);
    }

    public void Walk(MapPath path, Action arrived)
    {
        SetPos(path.From);
        IsMoving = true;
        walk = Owner.Tween(WalkSeconds, share => StepTo(path.At(share))).Eased(Ease.Linear).Then(() =>
        {
            IsMoving = false;
            arrived();
        });
    }

    private void StepTo(Vector2 place)
    {
        // A step with no sideways change keeps the last facing, while one from x 10 to x 5 turns
        // the figure left.
        if (place.X != Place.X)
        {
            visual.FlipX = place.X < Place.X;
        }

        Owner.LocalPosition = new Vector3(place, 0f);
    }
}
