using System.Collections;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Content;

/// <summary>
/// What the content service needs from its game world. Every delegate has a harmless default so
/// that tools and tests can build one from a text loader alone.
/// </summary>
public sealed class ContentContext
{
    /// <summary>The text at a resource path, or null when it is missing.</summary>
    public required Func<string, string?> LoadText { get; init; }
    public DevLog Log { get; init; } = new();
    /// <summary>The world's random source (a fixed seed for tools and tests that bring none).</summary>
    public GameRandom Random { get; init; } = new(0);
    /// <summary>An authored record (a monster) at a resource path, or null.</summary>
    public Func<string, object?> LoadRecord { get; init; } = _ => null;
    /// <summary>The current profile's last letter group (1 when unknown).</summary>
    public Func<int> LastLetterGroup { get; init; } = () => 1;
    /// <summary>The current child's learning record, for review in random levels (none when unknown).</summary>
    public Func<Profiles.LearningRecord?> Learning { get; init; } = () => null;
    public int NumOfLevels { get; init; } = 120;
    /// <summary>The level template whose five colours every level copies; none leaves them at their defaults.</summary>
    public Level? DefaultLevelTemplete { get; init; }
    public DressingController? Dressing { get; init; }
    /// <summary>
    /// Whose shaping tables the letters file fills: the world's own shaper. A tool or test that
    /// brings none gets one of its own, reading through <see cref="LoadText"/>.
    /// </summary>
    public TextAudio.TextShaper Shaper { get => _shaper ??= new TextAudio.TextShaper(LoadText, Log); init => _shaper = value; }
    private TextAudio.TextShaper? _shaper;
    /// <summary>Where the level file is parsed off the main thread (the world's lanes in the game).</summary>
    public Workers Workers { get; init; } = new();
    /// <summary>Starts a timed routine. Without a frame loop it runs at once to its end.</summary>
    public Action<IEnumerator> StartRoutine { get; init; } = RoutineRunner.RunToEnd;
}
