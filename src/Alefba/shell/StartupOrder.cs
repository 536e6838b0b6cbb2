using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.TextAudio;
using Alefba.Tutorials;

namespace Alefba.Shell;

/// <summary>
/// The fixed orders of start-up, in one place. Services are made in the order of the first list
/// on the start-up object; once all of them, the scene switcher and the asset holder exist, the
/// readiness check starts them in the order of the second. A service joins here when it is built.
/// </summary>
public static class StartupOrder
{
    public static readonly StartupPlan Plan = new StartupPlan()
        .Make<LogConntroller>()
        .Make<SaveStatConnector>()
        .Make<Gameplay.Timer>()
        .Make<Analytics>()
        .Make<AudioController>()
        .Make<UsersController>()
        .Make<DressingController>()
        .Make<XMLController>()
        .Make<TutorialController>()
        .MakeFrom<SceneController>(SingletonLoader.SceneControllerTemplate)
        .Await<GameAssets>()
        // The log overlay starts only in developer mode.
        .Start<LogConntroller>(when: static _ => GameAssets.Instance?.DEBUG_ACTIVE ?? false)
        .Start<SaveStatConnector>()
        .Start<GameAssets>()
        .Start<AudioController>()
        .Start<UsersController>()
        .Start<DressingController>()
        .Start<XMLController>()
        .Start<SceneController>()
        // Older saves are converted once, on the frame after the services have started.
        .Then(static world =>
        {
            if (world.GetService<SaveStatConnector>() is not { } keys) return;
            var converter = keys.GameObject.AddComponent<StateConverter_2>();
            converter.NumOfLevels = SharedInstance.Get<GameAssets>()?.NumOfLevels ?? StateConverter_2.DefaultNumOfLevels;
        });

    /// <summary>Hands the plan to a world; the game's set-up does this before the first scene.</summary>
    public static void Register(GameWorld world) => world.SetService(Plan);
}
