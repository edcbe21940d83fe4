namespace Marvek.Kelvane.Game.Meta.Wheel;

/// <summary>The turning part of the lucky wheel, with the pointer that its pegs flick and the lamps on its rim.</summary>
public sealed class WheelDisc : Behaviour
{
    public const float SlotDegrees = 360f / DataLuckyWheel.Slots;

    private const int NumberRotateAround = 5;
    private const float TimeRotate = 3f, FlickDegrees = 28f, FlickReach = 9f, IdleBlinks = 1.5f, SpinningBlinks = 9f;

    private float angle;
    private Tween? turn;

    public required Element Wheel { get; init; }
    public required Element Pointer { get; init; }
    public required IReadOnlyList<Image> Lamps { get; init; }

    /// <summary>In the order of the wheel's data.</summary>
    public required IReadOnlyList<RewardLuckyWheel> ListItemRewards { get; init; }

    public bool IsRotating => turn is not null;

    /// <summary>Turns clockwise until a slot is under the pointer. It goes on while the screen is closed.</summary>
    public void SpinTo(int slot, Action stopped)
    {
        float angleTarget = slot * SlotDegrees - NumberRotateAround * 360f;
        turn = Wheel.Tween(angle, angleTarget, TimeRotate, SetAngle).Eased(Ease.InOutCubic).Then(() =>
        {
            turn = null;
            SetAngle(slot * SlotDegrees);
            ListItemRewards[slot].Owner.Punch(0.6f);
            stopped();
        });
    }

    protected override void OnFrame()
    {
        int beat = (int)(Time.UnscaledNow * (IsRotating ? SpinningBlinks : IdleBlinks));
        for (int i = 0; i < Lamps.Count; i++)
        {
            Lamps[i].Alpha = (beat + i) % 2;
        }
    }

    private void SetAngle(float degrees)
    {
        Wheel.LocalAngle = angle = degrees;
        float toPeg = SlotDegrees / 2f - Math.Abs(MathF.IEEERemainder(degrees, SlotDegrees));
        Pointer.LocalAngle = FlickDegrees * Math.Max(0f, 1f - toPeg / FlickReach);
    }
}
