namespace Alefba.Effects;

/// <summary>How a picture sequence is meant to be shown; carried with the sequence, it does not change playback.</summary>
public enum AnimationType
{
    Dissolve = 0,
    Sequence = 1,
}
