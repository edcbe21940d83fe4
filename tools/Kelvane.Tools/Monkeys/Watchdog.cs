/*
 * Checks the game after each frame and throws a FindingException at the first fault, which ends
 * the monkey's play. Balances and entity positions are checked each time. Every twentieth frame it
 * also checks blueprints and the save folder, walks the active scene objects, passes the open
 * screens it met to the flow rules and draws the picture. Frames is the monkey's measure of how
 * long it has played.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>The game has come to a state that it must never be in.</summary>
/// <param name="isStuck">Whether it is one that the player cannot get out of.</param>
internal sealed class FindingException(string message, bool isStuck = false) : Exception(message)
{
    /// <summary>
    /// MonkeyReport reads this to tell a dead end from other failures.
    /// </summary>
    public bool IsStuck { get; } = isStuck;
}

/// <summary>Looks the game over after every frame, and throws at the first thing that is wrong.</summary>
internal sealed class Watchdog(GameDriver game)
{
    /// <summary>Frames between the looks that walk every object and draw the screen.</summary>
    public const int ThoroughInterval = 20;

    private const string CrashLog = "crashes.jsonl";

    private readonly DrawList picture = new();
    private readonly FlowRules flow = new();
    /// <summary>
    /// Filled by LookAt during a walk, and emptied before the next one.
    /// </summary>
    private readonly List<UICanvas> openScreens = [];
    /// <summary>
    /// The query belongs to one app's entities, so it is kept together with that app and made anew
    /// after a restart.
    /// </summary>
    private (App App, EntityQuery Query)? placed;

    /// <summary>
    /// Goes up only after the cheap checks, so a frame that fails one of them is not counted.
    /// </summary>
    public int Frames { get; private set; }

    /// <summary>The names of the screens' classes.</summary>
    public HashSet<string> ScreensSeen { get; } = [];

    /// <summary>Set once the save has been spoilt on purpose; until then the game must find nothing wrong with it.</summary>
    public bool ExpectsDamage { get; set; }

    public void LookAtFrame()
    {
        PlayerDataManager player = PlayerDataManager.Instance;
        if (player.GetGold() < 0 || player.GetGem() < 0 || player.GetKey() < 0)
        {
            throw new FindingException(
                $"Negative balance: {player.GetGold()} gold, {player.GetGem()} gems, {player.GetKey()} keys.");
        }

        LookAtEntities();
        if (++Frames % ThoroughInterval == 0)
        {
            LookAtBlueprints();
            LookAtFolder();
            openScreens.Clear();
            LookAt(game.App.Scenes.Persistent);
            game.App.Scenes.Loaded.ToList().ForEach(scene => LookAt(scene.Root));
            // Noted before the flow check, so that the report names these screens even if the
            // check throws.
            ScreensSeen.UnionWith(openScreens.Select(screen => screen.GetType().Name));
            flow.Check(openScreens);
            // Nobody reads the picture. It is drawn because an exception in drawing ends the play
            // just as a finding does.
            game.App.Draw(picture);
        }
    }

    /// <summary>
    /// One sum tests all three: NaN and infinity carry through, and opposite infinities add up to
    /// NaN. Finite values whose sum overflows a float fail as well.
    /// </summary>
    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);

    private static void LookAtBlueprints()
    {
        foreach (ResourceType kind in Enum.GetValues<ResourceType>())
        {
            if (EquipmentDataManager.Instance.GetResource(kind).Quantity is < 0 and int count)
            {
                throw new FindingException($"Negative balance: {count} blueprints of the kind {kind}.");
            }
        }
    }

    private void LookAtFolder()
    {
        // Any file with "damaged" in its name counts, as does the crash log. Once damage is
        // expected, neither does.
        if (!ExpectsDamage && game.Save.Names.FirstOrDefault(name => name.Contains("damaged") || name == CrashLog) is { } file)
        {
            throw new FindingException($"The game wrote {file}. {game.Save.ReadText(CrashLog)}");
        }
    }

    private void LookAtEntities()
    {
        EntityStore entities = game.App.World.Entities;
        if (placed?.App != game.App)
        {
            placed = (game.App, entities.Query<EntityTransform>());
        }

        foreach (Entity entity in placed.Value.Query)
        {
            if (entities.Get<EntityTransform>(entity).Position is var position && !IsFinite(position))
            {
                throw new FindingException($"An entity is at {position}.");
            }
        }
    }

    /// <summary>
    /// Goes down depth first and throws at the first bad number. An inactive object hides its whole
    /// branch, so screens beneath it do not count as open.
    /// </summary>
    private void LookAt(SceneObject item)
    {
        if (!item.IsActive)
        {
            return;
        }

        // A rotation with a NaN or infinite part has a length that is not finite, so one test
        // covers it.
        if (!IsFinite(item.LocalPosition) || !IsFinite(item.LocalScale) || !float.IsFinite(item.LocalRotation.Length()))
        {
            throw new FindingException(
                $"{ScreenView.PathOf(item)} is at {item.LocalPosition}, scaled {item.LocalScale}, turned {item.LocalRotation}.");
        }

        if (item is Element { SizeDelta: var size } && !float.IsFinite(size.X + size.Y))
        {
            throw new FindingException($"{ScreenView.PathOf(item)} has the size {size}.");
        }

        if (item is Element && item.Find<UICanvas>() is { IsShow: true } screen)
        {
            openScreens.Add(screen);
        }

        for (int i = 0; i < item.Children.Count; i++)
        {
            LookAt(item.Children[i]);
        }
    }
}
