/*
 * Lets enemies walk towards the player at the origin and checks single speed, crowding, the
 * visible bodies and the independence from worker threads. Walker adds the steering data to a
 * plain enemy from the base class, and tests adjust it in place before frames run. The simulated
 * entities and their pooled bodies are separate things: the body copies its entity's position,
 * plays its death and is then used again.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Tools.Combat;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class CrowdTests : CombatTest
{
    /// <summary>
    /// The base constructor has run by now, so the sandbox exists and its enemies can be set
    /// walking before the first test frame.
    /// </summary>
    public CrowdTests() => Run.AreEnemiesMoving = true;

    /// <summary>
    /// Speed 4 for one second covers 4 units, or 2 at half speed. Without avoidance the slowing has
    /// no effect and the enemy still walks 4.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true, 4f)]
    [InlineData(true, 0.5f, true, 2f)]
    [InlineData(true, 0.5f, false, 4f)]
    [InlineData(false, 1f, true, 0f)]
    public void ALoneEnemyWalksStraightAtItsSlowedSpeed(bool isMoving, float slow, bool avoids, float walked)
    {
        Entity enemy = Walker(At(20f));
        // Times one frame this is exactly 1, so full speed is reached at once and no distance is
        // lost to starting up.
        Entities.Get<AgentData>(enemy).Acceleration = 1f / Frame;
        Entities.Get<AgentData>(enemy).Avoid = avoids;
        Entities.Get<MovementProperties>(enemy).SlowPercent = slow;
        Run.AreEnemiesMoving = isMoving;
        Game.Advance(1f);
        Assert.Equal(At(20f - walked), Entities.PositionOf(enemy));
    }

    [Fact]
    public void ACrowdFromOneSpotClosesIntoARingWithoutPilingUpOrShaking()
    {
        Entity[] crowd = [.. Enumerable.Range(0, 80).Select(_ => Walker(At(20f)))];
        Game.Advance(20f);

        Vector3[] places = [.. crowd.Select(Entities.PositionOf)];
        Assert.All(places, place => Assert.InRange(place.Length(), 1f, 14f));
        // The enemy itself is the single one closer than 1, so no two may stand on each other.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) < 1f));
        // An even spread would put 20 of the 80 in each quarter of the ring.
        Assert.All(places.CountBy(place => (place.X > 0f, place.Z > 0f)), quarter => Assert.InRange(quarter.Value, 10, 30));

        RigRenderer[] bodies = [.. PrefabStorage.Instance.Owner.FindInTree<RigRenderer>()];
        int turns = 0;
        for (int frame = 0; frame < 2f / Frame; frame++)
        {
            bool[] before = [.. bodies.Select(body => body.FlipX)];
            Step();
            // Counts changes of facing over 64 frames; a shaking crowd would flip far more often
            // than the 40 allowed.
            turns += bodies.Where((body, index) => body.FlipX != before[index]).Count();
        }

        Assert.InRange(turns, 0, crowd.Length / 2);
    }

    [Fact]
    public void APackedCrowdSetsOffAtOnceWhenThePlayerGetsAway()
    {
        Entity[] crowd = [.. Enumerable.Range(0, 200).Select(_ => Walker(CombatSandbox.RandomDirection() * Rng.Range(5f, 20f)))];
        Game.Advance(10f);
        // The player jumps out of the ring. Walkers have a top speed of 4, so an average of at
        // least 2 along x means the crowd is not stuck in itself.
        Entities.Get<EntityTransform>(Run.Player).Position = At(100f);
        Game.Advance(3f);
        Assert.InRange(crowd.Average(enemy => Entities.Get<AgentData>(enemy).Velocity.X), 2f, 4f);
    }

    [Fact]
    public void ABodyFollowsFacesDiesAndIsReused()
    {
        Entity enemy = Walker(At(10f));
        BlobMonoController body = Assert.Single(PrefabStorage.Instance.Owner.FindInTree<BlobMonoController>());
        Game.Advance(1f);
        Assert.Equal(Entities.PositionOf(enemy), body.Owner.Position);
        // The enemy walks left from +10 and is flipped; the one from -10 below walks right and is
        // not.
        Assert.True(body.Owner.Get<RigRenderer>().FlipX);

        // Add replaces the health the enemy already has, which kills it.
        Entities.Add(enemy, new HealthPoints(0f));
        Game.Advance(0.9f);
        // After 0.9 seconds the body still plays its death, and after 1.2 it is put away.
        Assert.Equal(("dead", true), (body.Anim.CurrentClip, body.Owner.IsActive));
        Game.Advance(0.3f);
        Assert.False(body.Owner.IsActive);

        // The checks below read the same body object, so they pass only if the new enemy has taken
        // it over.
        Entity next = Walker(At(-10f));
        Game.Advance(1f);
        Assert.Equal(("walk", Entities.PositionOf(next)), (body.Anim.CurrentClip, body.Owner.Position));
        Assert.False(body.Owner.Get<RigRenderer>().FlipX);
    }

    [Fact]
    public void ALargeFightEndsTheSameWithAnyNumberOfWorkers()
    {
        static (int Kills, EntityTransform[] Places) Fight(int workers)
        {
            using var game = new GameDriver(scenes: CombatSandbox.Scenes(() => new CrowdScene(2500, 600, 100)));
            // Set before any frame runs, so the whole fight uses this number of workers.
            game.App.World.Jobs.WorkerCount = workers;
            game.Advance(2f);
            EntityStore entities = game.App.World.Entities;
            Entity[] all = entities.Query<EntityTransform>().Matches.ToArray();
            // Transforms are copied into an array before the game is disposed at the end of this
            // method.
            return (App.Get<CombatSandbox>().Kills, [.. all.Select(entity => entities.Get<EntityTransform>(entity))]);
        }

        (int kills, EntityTransform[] places) = Fight(workers: 0);
        (int parallelKills, EntityTransform[] parallelPlaces) = Fight(workers: 7);
        // A fight without kills would make the comparison below say little.
        Assert.InRange(kills, 1, int.MaxValue);
        Assert.Equal(kills, parallelKills);
        // Compares element by element, so the order of the entities must match as well as their
        // places.
        Assert.Equal(places, parallelPlaces);
    }

    private Entity Walker(Vector3 position)
    {
        Entity enemy = Enemy(position);
        // Values chosen for the tests here; some tests change single ones afterwards through Get.
        Entities.Add(
            enemy, new AgentData(Speed: 4f, TurnSpeed: 10f, Radius: 0.9f, StopDistance: 1.4f, Avoid: true, Acceleration: 6f));
        return enemy;
    }
}
