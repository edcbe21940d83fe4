/*
 * Stages the arena's screens by driving a real match to a chosen moment and then leaving the game
 * there. Most entries go through InMatch, which lets a bot play the opening before a short action
 * arranges the fighters, the clock or the outcome. The map entries use Brawl instead, which picks
 * a map and plays for longer. SkipToTheEnd serves the entries that need the match's last seconds.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Skills;
using Marvek.Kelvane.Tools.Autoplay;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The arena from the colour choice to its endings, and each map in the middle of a fight.</summary>
internal sealed class ArenaScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
    [
        new("arena-colours", game =>
        {
            game.UnlockArena();
            game.EnterArena();
        }),
        new("arena-start", game =>
        {
            game.StartMatch();
            game.Advance(1f);
        }),
        new("arena-map-meadow", game => Brawl(game, map: 0, seconds: 15f)),
        new("arena-map-desert", game => Brawl(game, map: 1, seconds: 35f)),
        new("arena-map-frost", game => Brawl(game, map: 2, seconds: 70f)),
        InMatch("bush", (game, match) =>
        {
            // Takes the bush nearest the world's origin and puts the player and a rival on either
            // side of it.
            Vector3 bush = match.BushManager.ArrBushes.Select(bush => bush.Owner.Position).MinBy(place => place.Length());
            (match.Player.Owner.Position, match.Rivals()[0].Owner.Position) = (bush - Vector3.UnitX, bush + Vector3.One);
            game.Advance(0.2f);
        }),
        InMatch("melee", (game, match) =>
        {
            Vector3[] places = [new(-5f, 7f, 0f), new(5.5f, 4f, 0f), new(-4.5f, -5f, 0f), new(3.5f, -8f, 0f)];
            // The player gains 110 against the rivals' 50, which puts it ahead of them in size of
            // gain. Zip stops at the shorter list, so at most four rivals are moved.
            match.Player.CombatController.Gain(110, raisesMaximum: true);
            foreach ((CombatController rival, Vector3 place) in match.Rivals().Zip(places))
            {
                rival.Gain(50, raisesMaximum: true);
                rival.Owner.Position = match.Player.Owner.Position + place;
            }

            game.Advance(0.35f);
        }),
        InMatch("skills", (game, match) =>
        {
            CombatController player = match.Player.CombatController, rival = match.Rivals()[0];
            rival.Gain(400, raisesMaximum: true);
            // Neither fighter may die while the wait below runs, since it needs both of them in
            // place.
            rival.IsInvulnerable = player.IsInvulnerable = true;
            IEnumerable<ArenaSkill> skills = player.SkillManager.DictAvailableSkill.Values;
            // Goes through the whole set three times, raising each skill by one call per pass.
            foreach (ArenaSkill skill in Enumerable.Repeat(skills, 3).SelectMany(all => all))
            {
                skill.IncreaseLevel();
            }

            // The condition also does work: on each check it puts the rival back at the same
            // offset from the player, so the target cannot wander off. The wait ends once a bolt's
            // foot is inside the camera's view.
            game.AdvanceUntil(() =>
            {
                rival.Owner.Position = player.Owner.Position + new Vector3(3f, -10f, 0f);
                return SceneManager.Current.FindAll<LightningController>().Any(bolt => Camera.Main.View.Contains(Foot(bolt)));
            });
            game.Advance(0.08f);
        }),
        InMatch("arrows", (game, match) =>
        {
            // Rivals all round, and some behind the ranking and the offers.
            foreach ((int index, CombatController rival) in match.Rivals().Index())
            {
                // Spreads the rivals evenly round a circle, each 2.5 units farther out than the
                // last. With ten rivals, index 3 stands at 108 degrees and a distance of 27.5.
                float angle = index * MathF.Tau / match.Rivals().Length, distance = 20f + 2.5f * index;
                rival.Owner.Position = match.Player.Owner.Position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * distance;
            }

            game.Advance(0.1f);
        }),
        InMatch("kill-streak", (game, match) =>
        {
            // Kill takes the victim, so the player strikes down the first five rivals. The range
            // throws if there are fewer than five.
            Array.ForEach(match.Rivals()[..5], match.Player.CombatController.Kill);
            game.Advance(0.7f);
        }),
        InMatch("last-seconds", (game, match) => SkipToTheEnd(game, match, secondsLeft: 8f)),
        InMatch("time-out", (game, match) => SkipToTheEnd(game, match, secondsLeft: 0f)),
        InMatch("home", (game, _) => game.TapAndSettle("icons/home")),
        InMatch("win", (game, match) =>
        {
            SkipToTheEnd(game, match, secondsLeft: 0f);
            game.AwaitArenaEnd();
        }),
        InMatch("win-last-standing", (game, match) =>
        {
            Array.ForEach(match.Rivals(), match.Player.CombatController.Kill);
            game.AwaitArenaEnd();
        }),
        InMatch("lose", (game, match) =>
        {
            // The roles are reversed here: the rival is the killer and the player the victim.
            match.Rivals()[0].Kill(match.Player.CombatController);
            game.AwaitArenaEnd();
        }),
        InMatch("lose-on-points", (game, match) =>
        {
            // Each rival gains 500, well over the 150 that SkipToTheEnd gives the player, so the
            // player is behind when time runs out.
            Array.ForEach(match.Rivals(), rival => rival.Gain(500, raisesMaximum: true));
            SkipToTheEnd(game, match, secondsLeft: 0f);
            game.AwaitArenaEnd();
        }),
    ];

    /// <summary>
    /// The bot's last heading would otherwise carry on, so steering is set to zero before the
    /// action runs. The name gets the "arena-" prefix here.
    /// </summary>
    private static StagedScreen InMatch(string name, Action<GameDriver, ArenaGameplayManager> act) => new($"arena-{name}", game =>
    {
        ArenaGameplayManager match = game.StartMatch();
        new ArenaBot(game, match).Play(until: 5f);
        game.Steer(Vector2.Zero);
        act(game, match);
    });

    private static Vector2 Foot(LightningController bolt) => bolt.Owner.Position.AsVector2();

    /// <summary>
    /// Moves the clock by setting the elapsed time: in a match of 180 seconds, 8 left means 172
    /// elapsed. The 0.8 seconds that follow then bring the 8 down to about 7.2.
    /// </summary>
    private static void SkipToTheEnd(GameDriver game, ArenaGameplayManager match, float secondsLeft)
    {
        match.Player.CombatController.Gain(150, raisesMaximum: true);
        match.ArenaTimer.ElapsedTime = match.DataGameplay.MaxTime - secondsLeft;
        game.Advance(0.8f);
    }

    private static void Brawl(GameDriver game, int map, float seconds)
    {
        ArenaMap.SetFirstTimePvp();
        game.UnlockArena();
        GameManager.Instance.ArrArenaMapIndex[0] = map;
        ArenaGameplayManager match = game.EnterArena();
        game.Tap("Fight!");
        // Keeps the player alive for the whole of the bot's play, up to 70 seconds on the frost
        // map.
        match.Player.CombatController.IsInvulnerable = true;
        var bot = new ArenaBot(game, match);
        bot.Play(until: seconds);
        // Two offsets are given, so only the first two rivals are brought beside the player, one
        // on each side.
        foreach ((CombatController rival, Vector3 side) in match.Rivals().Zip((Vector3[])[new(4f, 11f, 0f), new(-4f, -11f, 0f)]))
        {
            rival.Owner.Position = match.Player.Owner.Position + side;
        }

        game.Steer(Vector2.Zero);
        game.Advance(0.45f);
    }
}
