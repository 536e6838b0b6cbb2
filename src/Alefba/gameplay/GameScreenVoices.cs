using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Shell;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

/// <summary>
/// Sounds the board will speak that are known when it is built: the level's callout clips and the
/// praise clips. They are decoded behind the cover (the scene's own first visit included), so no
/// segment decodes its voice in a frame of play.
/// </summary>
public static class GameScreenVoices
{
    public static void Preload(GameWorld world)
    {
        if (AudioController.Instance is { } audio)
            foreach (var name in audio.positiveFeedbacks) world.Resources.PreloadClip(AudioController.PositiveFeedbackFolder + name);
        // Only a level already read: asking for one that is not would make a random level here.
        var levels = XMLController.Instance?.Levels;
        int index = GameAssets.CurrentLevelIndex;
        if (levels == null || index < 0 || index >= levels.Count || levels[index] is not { Segments: { } segments }) return;
        foreach (var segment in segments)
            if (segment != null && CalloutVoicePath.For(segment.InputType, segment) is { } path) world.Resources.PreloadClip(path);
    }
}
