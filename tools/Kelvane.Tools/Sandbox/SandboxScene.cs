/*
 * Builds a scene with a hero at the origin and a requested number of enemies scattered around it.
 * With adds the ground, the hero with its camera and joystick, and then the enemies one at a time
 * through AddEnemy. SandboxHero moves the hero on each frame from the joystick, while the enemies
 * are given no behaviour that moves them.
 */
namespace Marvek.Kelvane.Tools.Sandbox;

/// <summary>A hero to steer through a standing crowd: engine, renderer and controls without the game's rules.</summary>
internal static class SandboxScene
{
    private const int EnemiesPerBurst = 10;
    private const float Clearing = 3f;
    private static readonly Vector2 Spread = new(10.5f, 19f);
    private static readonly string[] Enemies =
        ["sprout", "rattler", "pincer", "shellback", "dasher", "flitter", "spitcap", "slinger"];

    public static SceneDefinition With(int enemies) => new("Sandbox", root =>
    {
        root.AddChild("Ground").Add(new TiledGround(Assets.Sprite("chapters/meadow/ground")));
        SceneObject hero = root.AddChild("Hero");
        RigRenderer body = hero.Add(new RigRenderer(Assets.Rig("hero/hero")));
        body.Animator.Attach("weapon", Assets.Sprite("held/kunai"));
        hero.Add(new VirtualCamera());
        hero.Add(new SandboxHero(body, root.AddChild(new Canvas("Controls")).AddChild(new Joystick("Joystick"))));
        for (int i = 0; i < enemies; i++)
        {
            AddEnemy(root, i);
        }
    });

    private static void AddEnemy(SceneObject root, int index)
    {
        SceneObject enemy = root.AddChild("Enemy");
        // Draws places until one lies at least 3 units from the origin, which keeps the hero's
        // start clear. The loop relies on a new object starting at the origin, or it would not
        // draw at all.
        while (enemy.Position.Length() < Clearing)
        {
            enemy.Position = new Vector3(Rng.Range(-Spread.X, Spread.X), 0f, Rng.Range(-Spread.Y, Spread.Y));
        }

        // The index wraps round the names, so enemy 8 is a sprout again.
        RigRenderer body = enemy.Add(new RigRenderer(Assets.Rig($"enemies/{Enemies[index % Enemies.Length]}")));
        body.Face(-enemy.Position);
        body.Animator.Restart(Rng.Value);
        // Indices 0, 10, 20 and so on get an emitter, so 25 enemies carry three.
        if (index % EnemiesPerBurst == 0)
        {
            enemy.Add(new ParticleEmitter(new ParticleStyle
            {
                Sprite = Assets.Sprite("fx/star"),
                Rate = 30f,
                Speed = new Vector2(2f, 5f),
                Size = new Vector2(0.5f, 1f),
                EndScale = 0f,
                StartColor = Theme.PaleYellow,
            }));
        }
    }

    /// <summary>Walks where the joystick points.</summary>
    private sealed class SandboxHero(RigRenderer body, Joystick joystick) : Behaviour
    {
        private const float Speed = 6f;

        protected override void OnFrame()
        {
            // The ground is the XZ plane, so the stick's vertical axis becomes Z. The heading is
            // not normalised, and its length scales the speed.
            var heading = new Vector3(joystick.Horizontal, 0f, joystick.Vertical);
            Owner.Position += heading * Speed * Time.Delta;
            body.Face(heading);
            body.Animator.SetBool("isRunning", heading != Vector3.Zero);
        }
    }
}
