/*
 * Multiplies each spinner's stored spinnerVisual by a small turn per frame, RotationSpeed times
 * the frame time, so the speed counts in radians per second and does not depend on the frame rate.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Pulses;

/// <summary>Turns the pictures of spinner blades about the upright axis.</summary>
internal sealed class SpinnerRotationSystem(EntityWorld world) : IEntitySystem
{
    private readonly EntityQuery spinners = world.Entities.Query<SpinnerData>().With<RotationSpeed>();

    public void Update()
    {
        foreach (Entity spinner in spinners)
        {
            float angle = world.Entities.Get<RotationSpeed>(spinner).Value * world.DeltaTime;
            world.Entities.Get<SpinnerData>(spinner).spinnerVisual *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        }
    }
}
