namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>The rings of blasts that a boss sets off around itself; each attack uses the next ring.</summary>
public sealed class CircularBlastData : IValidated
{
    public float Damage { get; init; } = 25f;

    public required float DamageRadius { get; init; }

    public float TimeBtwBlast { get; init; } = 0.2f;

    [AtLeast(1)]
    public required IReadOnlyList<float> CircleRadius { get; init; }

    public required IReadOnlyList<int> NumberOfBlasts { get; init; }

    public required Color Color { get; init; }

    public void Validate(ContentCheck check) =>
        check.Require(NumberOfBlasts.Count == CircleRadius.Count, "needs a number of blasts for every radius");
}

/// <summary>The bullets that spiral outwards around a boss.</summary>
public sealed class CircularBulletData
{
    public required float Damage { get; init; }

    public float LifeTime { get; init; } = 10f;

    /// <summary>Radians a second at first; every turn is slower than the one before.</summary>
    public required float AngularSpeed { get; init; }

    /// <summary>The radius that the first turn widens towards.</summary>
    public required float MaxRadius { get; init; }

    /// <summary>What each further turn adds to it.</summary>
    public float RadiusStep { get; init; } = 2f;
}

/// <summary>The fan of bullets that a boss aims at the player.</summary>
public sealed class SpreadAttackData
{
    /// <summary>Per blow; a bullet usually strikes twice.</summary>
    public required float Damage { get; init; }

    public int NumberOfBullets { get; init; } = 8;

    /// <summary>The fan's width, in degrees.</summary>
    public float SpreadRange { get; init; } = 45f;

    public required float BulletSpeed { get; init; }
}
