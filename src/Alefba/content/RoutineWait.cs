namespace Alefba.Content;

/// <summary>
/// What a loading routine yields to pause: a number of seconds, or (with 0) the next frame.
/// Yielding null also means the next frame; yielding another routine waits for it to finish.
/// </summary>
public sealed record RoutineWait(float Seconds)
{
    public static readonly RoutineWait NextFrame = new(0f);
}
