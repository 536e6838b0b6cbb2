using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;
using Alefba.Session;

namespace Alefba.Collection;

/// <summary>
/// Stands in for the board's flow controller in the game scene built here while the board is
/// not part of the game yet, and in developer previews: it keeps the level result and ends a
/// level the way the board does (stars stored, the monster told, the level-end popup opened).
/// </summary>
public sealed class LevelSessionStandIn : Component, ILevelSession
{
    public static readonly string[] Backgrounds = ["Meadow", "Beach", "Candy", "Snow"];

    public int CurrentLevelScore { get; set; }
    public int CurrentLevelStars { get; set; }
    /// <summary>Set by a test or a preview; the stand-in plays no rounds of its own.</summary>
    public IReadOnlyList<RoundOutcome> RoundOutcomes { get; set; } = [];
    public bool ReaplaceBackground_SelectMonster { get; set; } = true;
    public int LoadCount { get; private set; }
    public int ClearCount { get; private set; }
    public Image? BackgroundImage;

    /// <summary>When set, every loaded level ends by itself after <see cref="AutoFinishSeconds"/> with this result.</summary>
    public (int stars, int score)? AutoFinish;
    public float AutoFinishSeconds { get; } = 0.3f;

    public int CurrentLevelIndex
    {
        get => GameAssets.CurrentLevelIndex;
        set => GameAssets.CurrentLevelIndex = value;
    }

    public Level? CurrentLevel => XMLController.Instance?.getLevel(CurrentLevelIndex);

    public void LoadLevel()
    {
        LoadCount++;
        if (ReaplaceBackground_SelectMonster)
        {
            LoadBackground("");
            ReaplaceBackground_SelectMonster = false;
        }
        if (AutoFinish != null) Invoke(nameof(FinishAuto), AutoFinishSeconds);
    }

    private void FinishAuto()
    {
        if (AutoFinish is { } r) Finish(r.stars, r.score);
    }

    public void ClearGameplay()
    {
        ClearCount++;
        CancelInvoke(nameof(FinishAuto));
    }

    public void LoadBackground(string background)
    {
        if (BackgroundImage == null) return;
        var name = string.IsNullOrEmpty(background) ? Backgrounds[World.Random.Range(0, Backgrounds.Length)] : background;
        BackgroundImage.Sprite = World.Resources.LoadSprite("Sprites/Backgrounds/" + name + "/playground") ?? BackgroundImage.Sprite;
    }

    /// <summary>The end of a level as the board ends it.</summary>
    public void Finish(int stars, int score)
    {
        CurrentLevelStars = stars;
        CurrentLevelScore = score;
        UsersController.Instance?.userData().setLevelStars(CurrentLevelIndex, stars);
        MonsterSpritesController.OfSceneMonster(World)?.setLevelComplite(stars);
        var ui = UIController.Instance;
        ui?.ShowPopup(ui.LevelEndPopup);
    }
}
