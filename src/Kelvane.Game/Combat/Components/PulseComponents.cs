namespace Marvek.Kelvane.Game.Combat.Components;

/// <summary>Lets an enemy squash when hit, for this many seconds.</summary>
public record struct FlashColor(float Duration);

/// <summary>The colour that an entity's sprite is drawn with in place of its own tint.</summary>
public record struct BaseColor(Color Value);

/// <summary>Seconds of hit squash left; present only while the squash runs.</summary>
public record struct ScaleFlashTimer(float Value);

/// <summary>The peak of a squash or pulse as a factor on the rest scale, its easing rate, and the pulse's state.</summary>
public record struct ScaleFlashProperties(Vector3 Target, float LerpSpeed, float CurrentTimer = 0f, int scaleFlag = 0);

/// <summary>The rest scale and the animated scale.</summary>
public record struct BaseScale(Vector3 Value, Vector3 RuntimeValue);

/// <summary>Makes an entity pulse, and holds the scale that it is drawn with.</summary>
public record struct PulseScale(Vector3 Value);

/// <summary>The turn rate of a spinner blade in radians per second.</summary>
public record struct RotationSpeed(float Value);

/// <summary>The rotation of a spinner blade's picture within its entity.</summary>
public record struct SpinnerData(Quaternion spinnerVisual);
