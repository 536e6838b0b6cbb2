namespace Alefba.Gameplay;

// Interim level end, until the collection's level-end popup is on the board: the result is
// written to the profile and whoever listens (the autoplayer) is told. Replace the body of
// ShowLevelEndPopup with the popup once it exists.
public partial class GameplayController
{
    /// <summary>Level index, stars and score of a level that has just ended.</summary>
    public Action<int, int, int>? onLevelEnded;

    private void ShowLevelEndPopup()
    {
        int index = mGameplayPosition.LevelIndex, stars = mGameplayPosition.LevelStars, score = mGameplayPosition.LevelScore;
        Profiles.UsersController.Instance?.userData().setLevelScore(index, score);
        onLevelEnded?.Invoke(index, stars, score);
    }
}
