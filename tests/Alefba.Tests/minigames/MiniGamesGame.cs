using Alefba.Collection;
using Alefba.Friends;
using Alefba.Minigames;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Tests.Collection;

namespace Alefba.Tests.Minigames;

/// <summary>The mini-games scene started headless with a prepared collection, run until the row stands still.</summary>
public sealed class MiniGamesGame : IDisposable
{
    public JourneyGame J { get; }
    public GameWorld World => J.World;
    public UserDataTO User => J.User;

    /// <param name="ready">Kinds collected and ready; <paramref name="notReady"/> are collected but not ready.</param>
    public MiniGamesGame(MonsterType[] ready, MonsterType[]? notReady = null, Action<UserDataTO>? profile = null, Action<GameWorld>? before = null)
    {
        J = new JourneyGame(MiniGamesScene.Name, profile: u =>
        {
            foreach (var t in ready) { u.addFriendToCollection(t); u.setMonsterStatus(t, true); }
            foreach (var t in notReady ?? []) u.addFriendToCollection(t);
            profile?.Invoke(u);
        });
        if (before != null)
        {
            // Values a screen leaves for this one (a forced game, a monster to open on) are read when it opens.
            before(World);
            World.Scenes.LoadScene(MiniGamesScene.Name);
        }
        Assert.True(J.Until(() => Ui.CurrentMonster != null || Ui.selected, 300), "no monster arrived in the middle");
        // The panel's buttons pop in one after another.
        J.Seconds(0.8f);
    }

    public UIMiniGame Ui => UIMiniGame.Instance!;
    public MiniGameController Host => MiniGameController.Instance!;
    public MonsterBar Bar => MonsterBar.Instance!;
    public Monster Record(MonsterType t) => J.Record(t);

    /// <summary>Pages the row to a kind with the next / previous buttons, as a child would.</summary>
    public void ShowMonster(MonsterType type)
    {
        for (int guard = 0; guard < 12 && Ui.CurrentMonster?.MonsterType != type; guard++)
        {
            var target = Bar.getCurrentMonster() is { } m && Index(type) < Index(m.MonsterType) ? Ui.ButtonPrevious! : Ui.ButtonNext!;
            J.Game.Pointer.Click(target);
            Assert.True(J.Until(() => Ui.CurrentMonster != null, 300));
        }
        Assert.Equal(type, Ui.CurrentMonster!.MonsterType);
    }

    private int Index(MonsterType t) => Array.FindIndex(User.getCollectedMonsters, m => m.MonsterType == t);

    public void PressPlay() => J.Game.Pointer.Click(Ui.ButtonPlay!.GameObject);

    public void Dispose() => J.Dispose();
}
