using Alefba.Content;

namespace Alefba.Profiles;

/// <summary>
/// One answer to a request for a letter: the kind of round, whether the first stone fed for it
/// was right, the letter fed instead when it was not, and when (local time, in ticks).
/// </summary>
/// <param name="Fed">The wrong letter fed, or "" when the first stone was right.</param>
/// <param name="Asked">The whole request when it was more than the letter (a word), else "".</param>
public readonly record struct LearnerAnswer(MonsterInputType Type, bool FirstTryRight, string Fed, long When, string Asked);
