/*
 * SetPosition records the owner's place, and each activation writes the preset back if CanSet is
 * true. IsLocally must mean the same for both, since it decides whether the stored numbers are
 * relative to the parent or to the world.
 */
namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Puts its object back in a preset place on every activation.</summary>
public sealed class PresetPositioner : Behaviour
{
    public Vector3 PresetPosition { get; set; }
    public Quaternion PresetRotation { get; set; } = Quaternion.Identity;
    public Vector3 PresetScale { get; set; } = Vector3.One;
    /// <summary>
    /// While false, activation leaves the object where it is; SetPosition does not turn it on.
    /// </summary>
    public bool CanSet { get; set; }
    public bool IsLocally { get; init; } = true;

    /// <summary>Takes the object's present place as the preset.</summary>
    public void SetPosition()
    {
        PresetPosition = IsLocally ? Owner.LocalPosition : Owner.Position;
        PresetRotation = IsLocally ? Owner.LocalRotation : Owner.Rotation;
        // Scale is taken and restored locally, whatever IsLocally says.
        PresetScale = Owner.LocalScale;
    }

    protected override void OnActivated()
    {
        if (!CanSet)
        {
            return;
        }

        if (IsLocally)
        {
            (Owner.LocalPosition, Owner.LocalRotation) = (PresetPosition, PresetRotation);
        }
        else
        {
            (Owner.Position, Owner.Rotation) = (PresetPosition, PresetRotation);
        }

        Owner.LocalScale = PresetScale;
    }
}
