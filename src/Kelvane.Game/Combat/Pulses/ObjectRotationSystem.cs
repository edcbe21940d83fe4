/*
 * Drives RuntimeValue to Target times the resting scale and back, one phase each way. The timer
 * and the direction live in each entity's ScaleFlashProperties, so entities pulse independently.
 * Entities found here also match the query of FlashMaterialSystem, which writes the same
 * RuntimeValue.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Pulses;

/// <summary>Swings the scale of pulsing entities between rest and peak.</summary>
internal sealed class ObjectRotationSystem(EntityWorld world) : IEntitySystem
{
    private const float PhaseSeconds = 0.25f;

    private readonly EntityStore entities = world.Entities;
    private readonly EntityQuery pulsing = world.Entities.Query<PulseScale>().With<BaseScale>().With<ScaleFlashProperties>();

    public void Update()
    {
        foreach (Entity entity in pulsing)
        {
            ref ScaleFlashProperties pulse = ref entities.Get<ScaleFlashProperties>(entity);
            ref BaseScale scale = ref entities.Get<BaseScale>(entity);
            bool isGrowing = pulse.scaleFlag == 0;
            Vector3 goal = isGrowing ? pulse.Target * scale.Value : scale.Value;
            pulse.CurrentTimer += world.DeltaTime;
            // The share rises with the timer, 0.4 at 0.1 s and 0.8 at 0.2 s, and is at least 1 in
            // the frame that ends the phase.
            scale.RuntimeValue += (goal - scale.RuntimeValue) * (pulse.CurrentTimer / PhaseSeconds);
            entities.Get<PulseScale>(entity).Value = scale.RuntimeValue;
            if (pulse.CurrentTimer >= PhaseSeconds)
            {
                pulse.CurrentTimer = 0f;
                pulse.scaleFlag = isGrowing ? 1 : 0;
            }
        }
    }
}
