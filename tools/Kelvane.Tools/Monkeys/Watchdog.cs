using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>The game has come to a state that it must never be in.</summary>
/// <param name="isStuck">Whether it is one that the player cannot get out of.</param>
internal sealed class FindingException(string message, bool isStuck = false) : Exception(message)
{
    public bool IsStuck { get; } = isStuck;
}

/// <summary>Looks the game over after every frame, and throws at the first thing that is wrong.</summary>
internal sealed class Watchdog(GameDriver game)
{
    /// <summary>Frames between the looks that walk every object and draw the screen.</summary>
    public const int ThoroughInterval = 20;

    /// <summary>Game seconds that a state in between may last: a death plays for two, and a boss takes two to arrive.</summary>
    public const float Patience = 5f;

    private readonly DrawList picture = new();
    private readonly Dictionary<string, float> oddities = [];
    private (App App, EntityQuery Query)? placed;

    public int Frames { get; private set; }

    /// <summary>The names of the screens' classes.</summary>
    public HashSet<string> ScreensSeen { get; } = [];

    public void LookAtFrame()
    {
        PlayerDataManager player = PlayerDataManager.Instance;
        if (player.GetGold() < 0 || player.GetGem() < 0 || player.GetKey() < 0)
        {
            throw new FindingException($"Negative balance: {player.GetGold()} gold, {player.GetGem()} gems, {player.GetKey()} keys.");
        }

        LookAtEntities();
        LookAtFlow(Whereabouts.Run);
        if (++Frames % ThoroughInterval == 0)
        {
            LookAtBlueprints();
            LookAt(game.App.Scenes.Persistent);
            game.App.Scenes.Loaded.ToList().ForEach(scene => LookAt(scene.Root));
            LookAtPicture();
        }
    }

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

    private void LookAtFlow(YennorGameplayManager? run)
    {
        Watch("The run is halted with no screen open.", run is { IsPaused: true, IsHaltingScreenOpen: false }, isStuck: true);
        Watch(
            "The run's clock stands still with no boss to fight.",
            run is { IsPaused: false, Result: LevelResult.NotDecided, CurrentBoss: null, GameplayTimer.IsCounting: false },
            isStuck: true);
        Watch("The run goes on under a screen that should halt it.", run is { IsPaused: false, IsHaltingScreenOpen: true });
        Watch("The lobby is open during a fight.", Whereabouts.IsFighting && Whereabouts.IsTabOpen);
        Watch("A run and a match are on at once.", run is not null && Whereabouts.Match is not null);
    }

    private void Watch(string oddity, bool holds, bool isStuck = false)
    {
        oddities[oddity] = holds ? oddities.GetValueOrDefault(oddity) + Time.Delta : 0f;
        if (oddities[oddity] > Patience)
        {
            throw new FindingException(oddity, isStuck);
        }
    }

    private void LookAt(SceneObject item)
    {
        if (!item.IsActive)
        {
            return;
        }

        if (!IsFinite(item.LocalPosition) || !IsFinite(item.LocalScale) || !float.IsFinite(item.LocalRotation.Length()))
        {
            throw new FindingException(
                $"{ScreenView.PathOf(item)} is at {item.LocalPosition}, scaled {item.LocalScale}, turned {item.LocalRotation}.");
        }

        if (item is Element && item.Find<UICanvas>() is { IsShow: true } screen)
        {
            ScreensSeen.Add(screen.GetType().Name);
        }

        for (int i = 0; i < item.Children.Count; i++)
        {
            LookAt(item.Children[i]);
        }
    }

    private void LookAtPicture()
    {
        game.App.Draw(picture);
        foreach (Quad quad in picture.Quads)
        {
            if (!IsFinite(new Vector3(quad.A.Position + quad.C.Position, quad.Scale)))
            {
                throw new FindingException($"{GameDriver.Content.Sprites[quad.SpriteId].Name} is drawn at {quad.A.Position}.");
            }
        }
    }
}
