using Alefba.Content;
using Alefba.Profiles;

namespace Alefba.Gameplay;

// What the child's feeding tells the learning record. Runs only when a stone is judged, never per
// frame. The monster lives for one segment, so its count of answered positions starts at 0 with
// every request.
public partial class MonsterCalloutController
{
    // Letter family: 1 once the request has its answer. Word family: how many of the word's letters have one.
    private int _answeredPositions;

    /// <summary>
    /// A letter stone was judged. The first stone fed for an asked letter is its answer (right or,
    /// with the letter fed, wrong); a wrong stone after that is one more confusion.
    /// </summary>
    private void NoteJudged(LetterController letter, bool good)
    {
        var users = UsersController.Instance;
        var segment = Flow?.CurrentSegment;
        var required = segment?.MonsterRequiredLetters;
        if (users == null || segment == null || required == null) return;
        int position = mMonsterInputType.IsWordFamily() ? requiredLetterIndex : 0;
        if (position < 0 || position >= required.Length) return;
        var asked = required[position];
        var fed = letter.stone?.value;
        var record = users.LearningRecord();
        if (position >= _answeredPositions)
        {
            _answeredPositions = position + 1;
            record.Answer(asked, mMonsterInputType, good, good ? null : fed, users.Now(), RequestText(segment));
            if (Flow is { } flow) record.NotePlayed(flow.CurrentLevelIndex);
        }
        else if (!good && fed != null) record.Confuse(asked, fed);
    }

    /// <summary>The whole request when it is a word: the word itself, or the word around the asked letter.</summary>
    private string? RequestText(Segment segment)
    {
        var required = segment.MonsterRequiredLetters!;
        if (mMonsterInputType.IsWordFamily()) return string.Concat(required);
        if (mMonsterInputType == MonsterInputType.LetterInWord && segment.MonsterAllLetters is { Length: > 0 } all)
            return string.Concat(all.Select(p => p == "X" ? required[0] : p));
        return null;
    }
}
