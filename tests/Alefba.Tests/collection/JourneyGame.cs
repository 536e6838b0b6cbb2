using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

/// <summary>
/// A headless game on one of the journey's scenes with a profile prepared before the first frame
/// (the monster row is built on the first frame from the profile's collection).
/// </summary>
public sealed class JourneyGame : IDisposable
{
    public GameHarness Game { get; }
    public GameWorld World => Game.World;
    public UserDataTO User => UsersController.Instance!.userData();

    public JourneyGame(string scene, int level = 0, Action<UserDataTO>? profile = null)
    {
        Game = GameHarness.Start(scene: scene);
        World.MakeCurrent();
        GameAssets.CurrentLevelIndex = level;
        Assert.NotNull(UsersController.Instance);
        profile?.Invoke(User);
    }

    public static void Collect(UserDataTO user, params MonsterType[] types)
    {
        foreach (var t in types) user.addFriendToCollection(t);
    }

    public UIController Ui => UIController.Instance!;
    public MonsterBar Bar => MonsterBar.Instance!;
    public LevelSessionStandIn Session => World.FindObjectOfType<LevelSessionStandIn>()!;
    public UIMonsterSelection Selection => World.FindObjectOfType<UIMonsterSelection>(true)!;
    public UILevelEndController LevelEnd => World.FindObjectOfType<UILevelEndController>(true)!;
    public Monster Record(MonsterType t) => MonsterRecords.Get(World, t)!;

    public JourneyGame Step(int frames = 1) { Game.Step(frames); return this; }
    public JourneyGame Seconds(float s) { Game.StepSeconds(s); return this; }
    public bool Until(Func<bool> condition, int maxFrames = 1200) => Game.RunUntil(condition, maxFrames);

    /// <summary>Lets the selection open, taps the middle monster and waits for the game panel.</summary>
    public JourneyGame ChooseMonster()
    {
        Assert.True(Until(() => Ui.CurrentPanel == Ui.MonsterSelectionPanel), "the selection did not open");
        Step(30);
        Game.Pointer.Click(Bar.currentMonster!.FindDescendant("Mouth")!);
        Assert.True(Until(() => Ui.CurrentPanel == Ui.GamePanel), "the game panel did not open");
        return this;
    }

    /// <summary>Ends the level as the board does and lets the level end run until it waits for a button.</summary>
    public JourneyGame Finish(int stars, int score, int settleFrames = 600)
    {
        Session.Finish(stars, score);
        Step(settleFrames);
        return this;
    }

    public string? SceneLoading => World.Scenes.ActiveScene.name;

    public void Dispose() => Game.Dispose();
}
