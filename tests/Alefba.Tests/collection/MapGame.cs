using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Platform.Core;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

/// <summary>
/// The game started as a child starts it (no developer mode, so locked pins stay locked), with
/// the profile prepared during the intro, run until the map has opened.
/// </summary>
public sealed class MapGame : IDisposable
{
    public GameHarness Game { get; }
    public GameWorld World => Game.World;
    public UserDataTO User => UsersController.Instance!.userData();
    public MemorySettingsStore Settings { get; } = new();

    public MapGame(Action<UserDataTO>? profile = null, int nextLevel = -1, Action<MemorySettingsStore>? settings = null)
    {
        // A child who has played before: the splash's Play goes straight to their map.
        Settings.SetInt(nameof(Keys.LastProfileId), 0);
        settings?.Invoke(Settings);
        Game = GameHarness.Start(settings: Settings);
        World.MakeCurrent();
        Game.Step(2);
        profile?.Invoke(User);
        GameAssets.NextLevelIndex = nextLevel;
        Tests.Shell.Splash.Play(Game);
        Assert.True(Game.RunUntil(() => World.Scenes.ActiveScene.name == MapScreenScene.Name && Map != null, 1200), "the map did not open");
    }

    public UIMapController? Map => World.FindObjectOfType<UIMapController>();
    public MapAvatarController Avatar => Map!.avatar!;
    public LevelButtonController Pin(int i) => Map!.Pin(i)!;
    public string Scene => World.Scenes.ActiveScene.name;

    public void Dispose() => Game.Dispose();
}
