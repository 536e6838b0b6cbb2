using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Session;
using Alefba.TextAudio;
using Alefba.Tutorials;

namespace Alefba.Gameplay;

/// <summary>
/// Sounds the board will play that are known when it is built: what its stones, bubble and bonus
/// rounds play, the praise clips and the level's callout clips. They are decoded on workers behind
/// the cover (the scene's own first visit included), so no segment decodes a sound in a frame of
/// play. A level not read yet when the board is built has its callouts decoded when it is loaded.
/// </summary>
public static class GameScreenVoices
{
    /// <summary>The voice tutorials of the game screen: the monster selection's on the first level, the level end's on the first win.</summary>
    public const string FirstLevelTutorial = "Tut_Select", FirstWinTutorial = "Text_12";

    public static void Preload(GameWorld world)
    {
        foreach (var set in (string[][])[StoneTemplates.Sounds, CalloutTemplate.Sounds, BonusRoundTemplates.Sounds])
            foreach (var path in set) world.Resources.PreloadClip(path);
        foreach (var name in AudioController.Instance?.positiveFeedbacks ?? AudioController.PraiseClipNames)
            world.Resources.PreloadClip(AudioController.PositiveFeedbackFolder + name);
        // The guide speaks on the first level only: choosing a friend, feeding, the first win.
        if (GameAssets.CurrentLevelIndex == 0)
        {
            world.Resources.PreloadClip(Tutorials.Tutorial.InstructionClip);
            VoiceTutorialData.Preload(world, FirstLevelTutorial);
            VoiceTutorialData.Preload(world, FirstWinTutorial);
        }
        // Only a level already read: asking for one that is not would make a random level here.
        var levels = XMLController.Instance?.Levels;
        int index = GameAssets.CurrentLevelIndex;
        if (levels != null && index >= 0 && index < levels.Count && levels[index] is { } level) PreloadLevel(world, level);
    }

    /// <summary>The callout clip of each of the level's segments, and the word each builds, said and pictured when it is won.</summary>
    public static void PreloadLevel(GameWorld world, Level level)
    {
        if (level.Segments is not { } segments) return;
        foreach (var segment in segments)
        {
            if (segment == null) continue;
            if (CalloutVoicePath.For(segment.InputType, segment) is { } path) world.Resources.PreloadClip(path);
            // The built word's clip and picture, shown when the round is won.
            if (CalloutVoicePath.WholeWord(segment.InputType, segment) is { } word) world.Resources.PreloadClip(word);
            if (WordPictures.WordOf(segment.InputType, segment) is { } built && XMLController.Instance?.WordPictures().PathOf(built) is { } picture)
            {
                world.Resources.LoadSprite(MonsterCalloutController.WordPictureCard);
                world.Resources.LoadSprite(picture);
            }
            VoiceTutorialData.Preload(world, segment.VoiceTutorial);
        }
    }
}
