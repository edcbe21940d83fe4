/*
 * Assembles the hero under one root object and wires its parts to each other. Build lays out the
 * drawn body, the marks on the ground and an undrawn model that carries the heading, then makes
 * the parts and hands them to PlayerController. Some objects are shared on purpose: PlayerLevel
 * and the controller hold the same PlayerBonus, and PlayerStats and the controller the same
 * FollowEntity. PlayerFeedback is added last, since it reads the finished controller.
 */
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Game.Framework.Props;
using Marvek.Kelvane.Game.Run.Effects;
using Marvek.Kelvane.Game.Run.Progress;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Weapons;

namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>Builds the hero with all its parts.</summary>
public static class PlayerTemplate
{
    private const float ArrowDistance = 2.3f;
    private const float ArrowScale = 0.7f;
    private const float HaloHeight = 2.2f;
    private const float HaloWidth = 6.4f;
    private const float StatBarDrop = 0.8f;

    public static Template<PlayerController> Hero { get; } = new("Hero", Build);

    /// <summary>
    /// The hero and the bars under him, in world units of the view around his feet, with room for his runs and turns:
    /// damage numbers fade out of it, so that he and his health read in the thickest crowd.
    /// </summary>
    public static Rect ReadableArea { get; } = new(-3f, -2f, 3f, 3.9f);

    private static PlayerController Build(SceneObject root)
    {
        HeroData data = Assets.Data<HeroData>();
        RigRenderer body = root.AddChild("Body").Add(new RigRenderer(data.Rig) { Order = ActorOrder.Hero, Rim = Color.White });
        // Scales the body alone, so the ring, halo, arrow and stat bar keep their size.
        // PlayerFeedback takes this as the scale at rest when it is created, so it has to be set
        // before then.
        body.Owner.LocalScale = new Vector3(data.BodyScale);
        AddMarks(root);

        // Holds the heading: PlayerMovement turns it, FollowEntity is given it, and the arrow
        // hangs from it. The body cannot serve, as it only flips left or right.
        SceneObject model = root.AddChild("Model");
        SceneObject statBarTarget = root.AddChild("Stat bar target");
        statBarTarget.LocalPosition = -Vector3.UnitZ * StatBarDrop;

        var bonus = new PlayerBonus();
        // Made ahead of the controller because PlayerStats needs the same link. It has no entity
        // until PlayerController.OnCreated assigns one.
        FollowEntity link = root.Add(new FollowEntity { ModelTransform = model });
        PlayerController player = root.Add(new PlayerController
        {
            PlayerMovement = root.Add(new PlayerMovement(data, body, BuildIndicator(model)) { ModelTransform = model }),
            PlayerStats = new PlayerStats(data.BaseMaxHealth, link),
            PlayerLevel = root.Add(new PlayerLevel(bonus, data.ScanRadius)),
            PlayerBonus = bonus,
            PlayerItemFinder = root.Add(new PlayerItemFinder(HeroEffects.AddPickUps(root))),
            SkillManager = root.Add(new PlayerSkillManager()),
            WeaponAttackManager = root.Add(new WeaponAttackManager { Holder = root.Add(new WeaponHolder(body)) }),
            FollowEntity = link,
            AnimatorOverrider = root.Add(new AnimatorOverrider(body.Animator)),
            CameraShake = root.AddChild("Camera target").Add(new CameraShake()),
            StatBarTarget = statBarTarget,
        });
        // Its field initializer reads player.PlayerMovement, so the controller must already have
        // its parts.
        root.Add(new PlayerFeedback(player, HeroEffects.AddDust(root)));
        return player;
    }

    // A light and a ring between the hero and the crowd, by which the eye finds him when enemies press in.
    private static void AddMarks(SceneObject root)
    {
        // One step above the halo in drawing order, so that the two never tie.
        root.AddChild("Ring").Add(new SpriteRenderer(Assets.Sprite("hero/ring")) { Order = ActorOrder.HeroMarks + 1 });
        SceneObject halo = root.AddChild("Halo");
        Sprite glow = Assets.Sprite("fx/glow");
        halo.LocalPosition = Vector3.UnitY * HaloHeight;
        // Turns a width in world units into a scale for the picture. If a world unit were 100
        // sprite units and the glow 320 wide, the scale would be 6.4 * 100 / 320 = 2.
        halo.LocalScale = new Vector3(HaloWidth * Sprite.UnitsPerWorldUnit / glow.Size.X);
        halo.Add(new SpriteRenderer(glow) { Order = ActorOrder.HeroMarks, Color = Color.White.WithAlpha(0.55f) });
    }

    private static PlayerIndicator BuildIndicator(SceneObject model)
    {
        SceneObject indicator = model.AddChild("Indicator");
        // Matches PlayerIndicator, which begins as not shown and ignores a call that changes
        // nothing.
        indicator.SetActive(false);
        SceneObject arrow = indicator.AddChild("Arrow");
        arrow.LocalPosition = Vector3.UnitZ * ArrowDistance;
        // Set on the arrow and not on its parent, because PlayerIndicator tweens the parent's
        // scale between 0 and 1 and would overwrite it. As the parent grows, the arrow also slides
        // out from the hero to its full distance.
        arrow.LocalScale = new Vector3(ArrowScale);
        arrow.Add(new SpriteRenderer(Assets.Sprite("arena/pointer"))
        {
            Alignment = SpriteAlignment.Forward,
            Layer = SortLayer.Pickup,
            Color = Color.White.WithAlpha(0.75f),
        });
        return new PlayerIndicator(indicator);
    }
}
