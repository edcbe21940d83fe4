/*
 * Assembles the scene objects and behaviours of the player and the rivals. Both templates go
 * through BuildParts, which creates the figure, attacks, effects and body, joins them in a
 * CombatController and returns the parts that the competitor works with. Parts are built in order
 * of need, since later ones take earlier ones as arguments.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Ai;
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Skills;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>Builds the two kinds of fighter.</summary>
public static class FighterTemplates
{
    /// <summary>A fighter's position is its middle, so its feet are below it.</summary>
    private static readonly Vector2 Feet = new(0f, -0.8f);

    public static Template<P_Competitor> Player { get; } =
        new("Player", root => root.Add(new P_Competitor(BuildParts(root, isMarked: true))));

    public static Template<E_Competitor> Rival { get; } = new("Rival", root =>
    {
        E_Competitor rival = root.Add(new E_Competitor(BuildParts(root, isMarked: false)));
        // The state machine steers a finished rival, so it is added after it.
        root.Add(new EnemyStateMachine(rival, Assets.Data<D_Enemy>()));
        return rival;
    });

    private static FighterParts BuildParts(SceneObject root, bool isMarked)
    {
        D_Fighter data = Assets.Data<D_Fighter>();
        D_ArenaSkills skills = Assets.Data<D_ArenaSkills>();
        SceneObject figure = root.AddChild("Figure"), forward = root.AddChild("Forward"), barHolder = root.AddChild("Stats bar");
        // The feet hang under the figure, so the rig and the player's mark grow when ArenaScaler
        // scales the figure; the forward point and the stats bar are its siblings and are scaled
        // separately.
        SceneObject feet = figure.AddPoint("Feet", Feet);
        RigRenderer rig = feet.Add(new RigRenderer(data.Rig));
        rig.Animator.Restart(Rng.Value);
        if (isMarked)
        {
            Sprite mark = Assets.Sprite("arena/player-mark");
            // The mark shares the bushes' layer and sits one order above them.
            feet.Add(new SpriteRenderer(mark) { Layer = SortLayer.Pickup, Order = Bush.DrawOrder + 1 });
        }

        StatsBar statsBar = barHolder.Add(new StatsBar(barHolder));
        BaseAttack swords = root.Add(new BaseAttack(skills.Swords));
        DamageCircle circle = root.Add(new DamageCircle(skills.DamageCircle, root.AddChild("Damage circle")));
        CompanionController companions = root.Add(new CompanionController(skills.Companions, root, forward));
        ArenaSkill[] arrSkills =
        [
            root.Add(new NormalAttack(skills.NormalAttack, rig.Animator)),
            circle,
            companions,
            root.Add(new LightningEmitter(skills.Lightning)),
        ];

        var effects = new FighterEffects(root, data.GainSound);
        // BushEventTrigger fades just what is listed here, so a new visible part must be added or
        // it will show while its fighter is hidden.
        IBushVisual[] hideable = [statsBar, new ArenaVisual(rig), swords, companions, circle, effects];
        // This is the radius at the smallest size; ArenaScaler overwrites it with the scaled one.
        Collider2D body = root.Add(new Collider2D { Radius = data.BodyRadius, Layers = CombatController.WhatIsEnemy });
        // The trigger and the scaler are added before the controller that they look up on the same
        // object. This works because they fetch it on first use, so neither may need it while
        // being created.
        CombatController combat = root.Add(new CombatController
        {
            Collider = body,
            BushEventTrigger = root.Add(new BushEventTrigger(hideable)),
            ArenaScaler = root.Add(new ArenaScaler(data) { Figure = figure, StatsBar = statsBar }),
            BaseAttack = swords,
            SkillManager = new SkillManager(arrSkills),
            Effects = effects,
            TransformForward = forward,
        });
        var movement = new Movement(new Mover2D(body), rig);
        return new FighterParts(movement, combat, new ColorChanger(rig.Animator, effects.Tinted), statsBar);
    }
}
