/*
 * Builds a match on its first frame and then does the work that spans several fighters.
 * StartGameplay prepares the map, fighters, pick-ups and clock and ends by opening the colour
 * choice; the clock stands still until BeginFight starts it. While the clock ticks, OnFrame spawns
 * items, updates off-screen figures and checks for a last survivor, and the clock itself calls
 * back through Instance when an event ends the match. Enlist enters fighters both in
 * CombatManager, by collider, and in CompetitorManager, for the ranking.
 */
using System.Diagnostics.CodeAnalysis;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Arena.Pickups;
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>One arena match: it sets the match up, does what is no single fighter's duty and decides the end.</summary>
public sealed partial class ArenaGameplayManager : Behaviour
{
    private const float PopupMargin = 1.3f, PopupScatter = 0.8f, SmallPopupDrop = 1.2f;

    public static ArenaGameplayManager Instance => App.Get<ArenaGameplayManager>();

    public required D_ArenaGameplay DataGameplay { get; init; }
    public required D_GameplayEvents DataEvents { get; init; }
    public required ArenaTimer ArenaTimer { get; init; }
    public required ArenaMap ArenaMap { get; init; }
    public required BushManager BushManager { get; init; }
    public required IndicatorController IndicatorController { get; init; }
    public required FloatingNumbers DamageNumber { get; init; }

    public CompetitorManager CompetitorManager { get; } = new();
    public CombatManager CombatManager { get; } = new();
    public ItemSpawner ItemSpawner { get; } = new();

    /// <summary>There from the match's first frame on.</summary>
    public P_Competitor Player { get; private set; } = null!;

    private static Joystick Joystick => GameManager.Instance.UiController.Joystick;
    private static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    public void StartGameplay()
    {
        GameManager game = GameManager.Instance;
        game.LobbyManager.Toggle(false);
        // Goes before ArenaMap.Init, which at once gives the bushes their plants and colours.
        BushManager.Init();
        ArenaMap.Init();
        // Rivals are enlisted ahead of the player. Ranking keeps list order among equals, so the
        // player stands below rivals with the same points.
        SpawnEnemies();
        SpawnPlayer();
        Joystick.IsEnabled = true;
        SoundManager.Instance.StopSound(GameSound.BGM);
        SoundManager.Instance.PlayFxSound(GameSound.Arena_Ingame);
        ItemSpawner.Init(this, DataGameplay);
        ItemSpawner.SpawnItemStartGame();
        ItemSpawner.SpawnRuneStartGame();
        ArenaTimer.InitDictionary(DataEvents);
        game.MainCamera.ScaleOffset = 0f;
        game.MainCamera.ChangeCamera(YennorCameraType.ARENA);
        // Needs Player, so it has to follow SpawnPlayer.
        game.MainCamera.RegisterFollowAndLookAtObject(Player.Owner, YennorCameraType.ARENA);
        game.UiController.OpenLoading(false);
        Screens.UIChooseColors.Show(true);
    }

    /// <summary>Lets the fighting begin, once the player has a colour.</summary>
    public void BeginFight()
    {
        // Also sets the elapsed time and the event index back to zero, so a fight that is merely
        // interrupted must go on through ResumeFight instead.
        ArenaTimer.StartCounting();
        Screens.UiArenaIngame.Show(true);
    }

    public bool TryGetPlayer([NotNullWhen(true)] out P_Competitor? player)
    {
        player = Player;
        return player.Exists();
    }

    /// <summary>A random point of the rectangle in which rivals wander.</summary>
    public Vector3 GetNewPositionForEnemy() =>
        OrbiskExtensions.RandomPoint(ArenaMap.Owner.Position, new Vector3(DataGameplay.SizeArenaAroundPlayer / 2f, 0f));

    /// <summary>Whether a point lies in the live rectangle about the player.</summary>
    public bool IsInsideArea(Vector3 point) =>
        Rect.Around(Player.Owner.Position.AsVector2(), DataGameplay.SizeArenaAroundPlayer).Contains(point.AsVector2());

    /// <summary>Floats a number beside a fighter: gains to its right, losses to its left, and small ones lower.</summary>
    public void PopupDamage(PointPopup popup)
    {
        bool isGain = popup.Change == PointChange.Gain;
        // A gain is first merged into a number that the fighter already shows; a new one is
        // spawned only if that fails. Hits skip this and get a number of their own.
        if (isGain && DamageNumber.TryAddTo(popup.Follow, popup.Amount, popup.Scale))
        {
            return;
        }

        // With a radius of 0.5 the reach starts at 0.5 + 1.3 = 1.8 and the scatter adds up to 0.8,
        // so that successive numbers do not lie exactly on one another.
        float reach = popup.Follow.Get<Collider2D>().Radius + PopupMargin + Rng.Range(0f, PopupScatter);
        var aside = new Vector3(popup.Change == PointChange.Hit ? -reach : reach, popup.Scale < 1f ? -SmallPopupDrop : 0f, 0f);
        DamageNumber.Spawn(popup.Position + aside, popup.Amount, popup.Color, popup.Scale, popup.Follow, isSigned: isGain);
    }

    internal void SpawnEnemy(Vector3 position, string name, Color color) =>
        Enlist(FighterTemplates.Rival.Instantiate(position, Quaternion.Identity, Owner), name, color);

    protected override void OnCreated()
    {
        // Must happen before the clock runs, since ArenaTimer and CompetitorManager reach the
        // match through Instance.
        App.Publish(this);
        // Subscribed at creation because ArenaMap.Init raises the event during the first frame;
        // any later and the first tint would be missed.
        ArenaMap.OnMapChanged += BushManager.ChangeAllColor;
    }

    protected override void OnFirstFrame() => StartGameplay();

    protected override void OnFrame()
    {
        if (ArenaTimer.IsTicking)
        {
            ItemSpawner.UpdateSpawnItem();
            CompetitorManager.UpdateOutsideCamera();
            // A win here goes through Endgame, which stops the clock, so the next frame no longer
            // enters this block.
            CheckKillAll();
        }
    }

    protected override void OnDestroyed() => App.Publish<ArenaGameplayManager>(null);

    private void SpawnEnemies()
    {
        ArenaMap.ArrSpawnPos.Shuffle();
        // Validation asks for more colours than MaxEnemies: with 20 rivals ArrColors has at least
        // 21 entries, and the palette, which leaves out the player's, still has 20.
        int count = Rng.Range(DataGameplay.MinEnemies, DataGameplay.MaxEnemies + 1);
        List<Color> colors = DataGameplay.ShuffledPalette();
        // Distinct keeps two rivals from sharing a name. There must be at least as many different
        // names as rivals, or the indexing below throws.
        List<string> names = [.. NameGenerator.Names.Distinct()];
        names.Shuffle();
        for (int i = 0; i < count; i++)
        {
            SpawnEnemy(ArenaMap.ArrSpawnPos[i].Position, names[i], colors[i]);
        }
    }

    private void SpawnPlayer()
    {
        Player = FighterTemplates.Player.Instantiate(Owner);
        // Colour 0 is kept for the player; ShuffledPalette skips it.
        Enlist(Player, P_Competitor.Name, DataGameplay.ArrColors[0]);
        Player.CombatController.RefreshUpgradeUi();
    }

    private void Enlist(Competitor competitor, string name, Color color)
    {
        CombatController combat = competitor.CombatController;
        // Dictionary.Add throws on a key it already holds, so a fighter may be enlisted only once.
        CombatManager.AddCombatController(combat.Collider, combat);
        combat.SetIsPlayer(competitor is P_Competitor);
        competitor.SetCompetitorInfo(name, color);
        competitor.InitBaseStat(DataGameplay.BasePoint);
        // Comes last, so that the ranking never meets a fighter without its name, colour and base
        // points.
        CompetitorManager.AddCompetitor(competitor);
    }
}
