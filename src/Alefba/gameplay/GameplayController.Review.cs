using Alefba.Content;
using Alefba.Profiles;

namespace Alefba.Gameplay;

public partial class GameplayController
{
    /// <summary>
    /// A level the child has answered in before is played as a review copy shaped by their
    /// learning record (<see cref="LevelReview.ForRetry"/>); the level table keeps its own record.
    /// </summary>
    private Level ReviewIfPlayedAgain(Level level, int index)
    {
        var record = UsersController.Instance?.LearningRecord();
        if (record == null || !record.HasPlayed(index)) return level;
        var letters = XMLController.Instance?.Curriculum() ?? new XMLCurriculum();
        var reviewed = LevelReview.ForRetry(level, record, letters, out var changes);
        if (!ReferenceEquals(reviewed, level)) World.Log.Info($"Review: level {index} is played again: {changes}");
        return reviewed;
    }
}
