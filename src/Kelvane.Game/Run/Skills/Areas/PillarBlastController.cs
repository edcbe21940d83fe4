using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Areas;

/// <summary>The tuning of the pillar blast.</summary>
public sealed class PillarBlastSettings : BlastSettings
{
    [PerLevel]
    public required int[] NumberOfRay { get; init; }

    [PerLevel]
    public required int[] NumberOfBlastPerRay { get; init; }

    /// <summary>For each ray, its turn from the hero's heading in degrees from 0 to 360.</summary>
    public required float[] DirRotatedAngle { get; init; }

    public float DistancePerBlast { get; init; } = 3f;

    public override PlayerSkill Build(SceneObject root) => root.Add(new PillarBlastController(this));

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(NumberOfRay.All(rays => rays <= DirRotatedAngle.Length), "every ray needs an angle");
    }
}

/// <summary>Sends rays of erupting pillars out from the hero, the first the way the hero goes.</summary>
public sealed class PillarBlastController(PillarBlastSettings settings) : BlastSkill(settings, GameSound.WATER_SPLASH)
{
    protected override void Attack()
    {
        for (int ray = 0; ray < settings.NumberOfRay[CurrentLevel]; ray++)
        {
            Vector3 direction = MarvekBurstMath.GetRotatedVector(Player.GetModelForward(), settings.DirRotatedAngle[ray]);
            int blasts = settings.NumberOfBlastPerRay[CurrentLevel];
            BlastInTurn(MarvekBurstMath.GetBlastRayPos(Owner.Position, direction, blasts, settings.DistancePerBlast));
        }
    }
}
