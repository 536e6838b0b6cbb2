namespace Alefba.Gameplay;

// The level end: the result is written to the profile, whoever listens (the autoplayer) is told,
// and the navigation opens the level-end popup.
public partial class GameplayController
{
    /// <summary>Level index, stars and score of a level that has just ended.</summary>
    public Action<int, int, int>? OnLevelEnded;

    private void ShowLevelEndPopup()
    {
        int index = mGameplayPosition.LevelIndex, stars = mGameplayPosition.LevelStars, score = mGameplayPosition.LevelScore;
        Profiles.UsersController.Instance?.userData().setLevelScore(index, score);
        OnLevelEnded?.Invoke(index, stars, score);
        if (Session.UIController.Instance is { } ui) ui.ShowPopup(ui.LevelEndPopup);
    }
}
