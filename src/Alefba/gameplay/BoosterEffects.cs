namespace Alefba.Gameplay;

/// <summary>
/// What the boosters of a round have switched on: the frozen clock (while the ice gauge runs),
/// a magnet waiting for the next dragged letter, and the seconds of slowed stones and of the
/// shield left. A new round starts with none.
/// </summary>
public sealed class BoosterEffects
{
    public bool ClockFrozen { get; set; }
    public bool MagnetWaiting { get; private set; }
    public float SlowLeft { get; private set; }
    public float ShieldLeft { get; private set; }

    public void ArmMagnet() => MagnetWaiting = true;

    /// <summary>True once, for the drag that takes the waiting magnet.</summary>
    public bool TakeMagnet()
    {
        if (!MagnetWaiting) return false;
        MagnetWaiting = false;
        return true;
    }

    public void Slow(float seconds) => SlowLeft = seconds;
    public void Shield(float seconds) => ShieldLeft = seconds;

    /// <summary>The round's clock went on by <paramref name="seconds"/>.</summary>
    public void Count(float seconds)
    {
        if (SlowLeft > 0) SlowLeft -= seconds;
        if (ShieldLeft > 0) ShieldLeft -= seconds;
    }

    public void Reset()
    {
        ClockFrozen = MagnetWaiting = false;
        SlowLeft = ShieldLeft = 0;
    }
}
