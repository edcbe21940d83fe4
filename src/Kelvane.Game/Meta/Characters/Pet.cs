/*
 * Steers a pet frame by frame between resting and walking. PickTarget chooses the next spot and
 * starts a rest; once nextMoveTime has passed, OnFrame walks towards Target until it is near, then
 * picks again. CheckAction may start a trick during a rest and lengthens the rest to fit. With a
 * master, the spots are chosen around him and the speed grows with his distance; without one, the
 * pet roams from where it is at a fixed speed.
 */
namespace Marvek.Kelvane.Game.Meta.Characters;

/// <summary>A companion that wanders about its owner, rests, and now and then does a trick.</summary>
public sealed class Pet(Animator animator) : Behaviour
{
    private const float MinRestTime = 1f, MaxRestTime = 3f;
    private const float ActionRatio = 0.3f, ActionRetrySeconds = 0.3f, ActionCooldown = 4f, ActionSeconds = 1f;
    private const float StraySpeed = 10f, MinSpeed = 2f, MaxSpeed = 20f, SquaredDistancePerSpeed = 5f;
    private const float SquaredStoppingDistance = 0.3f, MinWander = 2f, RandomRadius = 25f;

    private Character? master;
    private Vector3 masterOffset;
    private float maxDistanceFromMaster;
    private double nextMoveTime;
    private double actionFinishTime;

    public Animator Animator => animator;
    public bool CanMove { get; set; } = true;
    public Vector3 Target { get; private set; }

    /// <summary>Says where the pet may step. It gives up a walk that would take it anywhere else.</summary>
    public Func<Vector3, bool>? IsWalkable { get; set; }

    private Character? Master => master.Exists() ? master : null;

    /// <summary>Makes a pet beside a character, in the character's size. A negative id picks one at random.</summary>
    public static Pet Spawn(Character character, Vector3 ownerOffset, float maxDistanceFromOwner, int petId)
    {
        // As a sibling it comes and goes with whatever holds the character, without being carried along by it.
        SceneObject figure = character.Owner;
        // A character without a parent gets the pet as its own child.
        Pet pet = Spawn(figure.Parent ?? figure, petId);
        pet.Owner.Position = pet.Target = figure.Position + ownerOffset;
        pet.Owner.LocalScale = figure.LocalScale;
        pet.RegisterOwner(character, ownerOffset, maxDistanceFromOwner);
        return pet;
    }

    /// <summary>Makes a pet that belongs to nobody.</summary>
    public static Pet Spawn(SceneObject parent, int petId)
    {
        IReadOnlyList<Rig> pets = PlayerDataManager.Instance.DataTextureSkin.Pets;
        SceneObject body = parent.AddChild("Pet");
        RigRenderer renderer = body.Add(new RigRenderer(pets[petId < 0 ? Rng.Range(0, pets.Count) : petId]));
        // With the target underfoot, the first frame of a pet without a master counts as an
        // arrival, so it rests before its first walk.
        return body.Add(new Pet(renderer.Animator) { Target = body.Position });
    }

    public void RegisterOwner(Character character, Vector3 ownerOffset, float maxDistanceFromOwner) =>
        (master, masterOffset, maxDistanceFromMaster) = (character, ownerOffset, maxDistanceFromOwner);

    public void RemoveOwner() => master = null;

    public void DoAction() => animator.SetTrigger("Action");

    protected override void OnFrame()
    {
        if (!CanMove)
        {
            return;
        }

        // When the master has left the target behind, a new one is picked and the rest that
        // PickTarget has just set is cancelled, so the pet follows at once.
        if (Master is { } leader && Vector3.Distance(Target, leader.Owner.Position) >= maxDistanceFromMaster)
        {
            PickTarget();
            nextMoveTime = Time.Now;
        }

        // Height is left out, so the pet keeps its own y and a target higher or lower can still be
        // reached.
        Vector3 way = (Target - Owner.Position) with { Y = 0f };
        if (nextMoveTime > Time.Now)
        {
            animator.SetBool("Run", false);
            CheckAction();
        }
        else if (way.LengthSquared() <= SquaredStoppingDistance)
        {
            PickTarget();
        }
        else
        {
            Walk(way);
        }
    }

    private void PickTarget()
    {
        animator.SetBool("Run", false);
        nextMoveTime = Time.Now + Rng.Range(MinRestTime, MaxRestTime);
        Vector3 direction = Vector3.Transform(Vector3.UnitX, Geometry.Yaw(Rng.Range(0f, 360f)));
        Target = Master is { } leader
            ? leader.Owner.Position + masterOffset + direction * Rng.Range(MinWander, maxDistanceFromMaster)
            : Owner.Position + direction * Rng.Range(MinWander, RandomRadius);
    }

    private void Walk(Vector3 way)
    {
        Vector3 position = Owner.Position;
        // At 5 units from the master the speed is 25 / 5 + 2 = 7, and the cap of 20 is reached at
        // about 9.5 units.
        float speed = Master is { } leader
            ? Math.Min(Vector3.DistanceSquared(position, leader.Owner.Position) / SquaredDistancePerSpeed + MinSpeed, MaxSpeed)
            : StraySpeed;
        Vector3 next = Geometry.MoveTowards(position, position + way, speed * Time.Delta);
        if (IsWalkable?.Invoke(next) == false)
        {
            // A target underfoot counts as reached on the next frame, which leads to a new pick
            // instead of more steps towards the same barrier.
            Target = position;
            return;
        }

        animator.SetBool("Run", true);
        Owner.Position = next;
        Owner.Find<RigRenderer>()?.Face(way);
    }

    private void CheckAction()
    {
        if (Time.Now < actionFinishTime)
        {
            return;
        }

        // About three rolls in ten start a trick. The others wait 0.3 seconds for the next roll,
        // so the odds don't hang on the frame rate.
        if (Rng.Value > ActionRatio)
        {
            actionFinishTime = Time.Now + ActionRetrySeconds;
            return;
        }

        DoAction();
        actionFinishTime = Time.Now + ActionCooldown;
        // A rest with 0.4 seconds left grows to 1, so that walking doesn't cut the trick short,
        // while a longer rest is kept.
        nextMoveTime = Math.Max(nextMoveTime, Time.Now + ActionSeconds);
    }
}
