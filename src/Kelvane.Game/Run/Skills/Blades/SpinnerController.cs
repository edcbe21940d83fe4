/*
 * Moves a ring of pooled blades round the hero and damages enemies in their cutting circles. An
 * upgrade sends the cycle to EXIT, and timers then lead through WAIT and START to UPDATE, which
 * lasts until the next upgrade. ChangeState adds blades and starts the tweens of growth and
 * radius, while UpdateMechanic turns and places the blades from the shared radius, angle and
 * spacing, and cuts at intervals.
 */
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Skills.Blades;

/// <summary>Blades that circle the hero and cut what they pass; they shrink in and grow out again at every upgrade.</summary>
public sealed class SpinnerController(SpinnerSettings settings) : ActiveSkill(settings)
{
    private const float FullTurn = 360f, LerpFactor = 10f, ClosedRadius = 0.01f, OrbitHeight = 0.7f;

    private readonly List<XoayXoay> listSpinnerGo = [];
    private readonly HitSound hitSound = new(GameSound.SAW_HIT, settings.SoundTimerInput);
    private float currentRadius;
    private float currentRotSpeed;
    private float startAngle;
    private float angleDistance;
    private float stateTimer;
    private float overlapTimer;

    public SpinnerState CurrentState { get; private set; }
    public IReadOnlyList<XoayXoay> ListSpinnerGo => listSpinnerGo;

    private float StateSeconds => settings.ArrStateInputTimer[(int)CurrentState];

    /// <summary>
    /// During EXIT this changes nothing, as the shrinking under way leads to WAIT, and the new
    /// level is read on leaving it.
    /// </summary>
    public override void OnUpgrade() => ChangeState(SpinnerState.EXIT);

    public override void UpdateMechanic()
    {
        if (CurrentState != SpinnerState.UPDATE && Cooldown.Tick(ref stateTimer, StateSeconds))
        {
            ChangeState(CurrentState == SpinnerState.EXIT ? SpinnerState.WAIT : CurrentState + 1);
        }

        if (listSpinnerGo.Count > 0)
        {
            Turn();
            PlaceBlades();
            // The tick comes first so that the scan timer also runs during WAIT. Growing and
            // shrinking blades cut too, with circles of full size, since growth scales only the
            // look and the trail.
            if (Cooldown.Tick(ref overlapTimer, settings.TimeBtwCheckDmg) && CurrentState != SpinnerState.WAIT)
            {
                Cut();
            }
        }
    }

    protected override void OnActivated() => SoundManager.Instance.PlayFootStep();

    protected override void OnDeactivated() => App.Find<SoundManager>()?.StopFootStep();

    protected override void OnDestroyed() => listSpinnerGo.ForEach(blade => SimplePool.Despawn(blade.Owner));

    private void ChangeState(SpinnerState state)
    {
        if (state == CurrentState)
        {
            return;
        }

        // Blades are added before Resize, so that new ones grow with the rest.
        if (CurrentState == SpinnerState.WAIT)
        {
            AddBlades();
        }

        (CurrentState, stateTimer) = (state, 0f);
        // Resize takes its length from StateSeconds, so the new state has to be set by now.
        if (state == SpinnerState.START)
        {
            Resize(1f, settings.Radius[CurrentLevel], Ease.Linear);
        }
        else if (state == SpinnerState.EXIT)
        {
            Resize(0f, ClosedRadius, Ease.OutQuad);
        }
    }

    private void AddBlades()
    {
        int skin = PlayerDataManager.Instance.GetSpinnerSkin();
        BladeStyle style = settings.ChoiceOfSpinner.ElementAtOrDefault(skin) ?? settings.ChoiceOfSpinner[0];
        // Blades holds running totals: added counts of 2, 1 and 1 give 2, 3 and 4, so with 3
        // blades out at level 2 one more is spawned.
        for (int missing = settings.Blades.ElementAt(CurrentLevel) - listSpinnerGo.Count; missing > 0; missing--)
        {
            listSpinnerGo.Add(SimplePool.Spawn(style.Template, Owner.Position, Quaternion.Identity));
        }

        listSpinnerGo.ForEach(blade => blade.OnUpgrade(CurrentLevel));
    }

    private void Resize(float growth, float radius, Ease ease)
    {
        listSpinnerGo.ForEach(blade => blade.GrowTo(growth, StateSeconds, ease));
        // An unfinished radius tween would go on writing currentRadius against the new one.
        Owner.StopTweens();
        Owner.Tween(currentRadius, radius, StateSeconds, value => currentRadius = value);
    }

    private void Turn()
    {
        // A frame of 0.02 seconds closes a fifth of the gap; the cap keeps frames longer than 0.1
        // seconds from overshooting.
        float share = Math.Min(1f, LerpFactor * Time.Delta);
        // In START and EXIT the tween from Resize sets the radius instead.
        if (CurrentState == SpinnerState.UPDATE)
        {
            currentRadius = float.Lerp(currentRadius, settings.Radius[CurrentLevel], share);
        }

        currentRotSpeed = float.Lerp(currentRotSpeed, settings.RotSpeed[CurrentLevel], share);
        startAngle = (startAngle - Time.Delta * currentRotSpeed) % FullTurn;
        // The count is above zero here, as UpdateMechanic checks it. A fourth blade eases the
        // spacing from 120 to 90 degrees, so the ring does not jump.
        angleDistance = float.Lerp(angleDistance, FullTurn / listSpinnerGo.Count, share);
    }

    private void PlaceBlades()
    {
        for (int i = 0; i < listSpinnerGo.Count; i++)
        {
            Vector3 outward = OrbiskExtensions.GetVectorFromAngle(startAngle + i * angleDistance);
            listSpinnerGo[i].Owner.Position = Owner.Position + outward * currentRadius + OrbitHeight * Vector3.UnitY;
            listSpinnerGo[i].Owner.Forward = outward;
        }
    }

    private void Cut()
    {
        foreach (XoayXoay blade in listSpinnerGo)
        {
            if (blade.OverlapDamage(DetectEnemySystem, Damage))
            {
                hitSound.Play();
            }
        }
    }
}
