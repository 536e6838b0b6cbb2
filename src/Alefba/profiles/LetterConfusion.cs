namespace Alefba.Profiles;

/// <summary>The child fed <paramref name="Fed"/> when <paramref name="Asked"/> was asked for, <paramref name="Count"/> times.</summary>
public readonly record struct LetterConfusion(string Asked, string Fed, int Count);
