using Alefba.Platform.Core;

namespace Alefba.Shell;

/// <summary>
/// The start-up component of the first scene: creates the shared services in their fixed order,
/// clones the scene switcher, and removes itself. The readiness check then starts the services
/// once all of them exist.
/// </summary>
public sealed class SingletonLoader : Component
{
    public const string SceneControllerTemplate = "Gameplay/SceneController";

    private sealed class StartupState { public bool Started; }

    protected override void Awake()
    {
        world.System.RunInBackground = false;
        world.System.MultiTouchEnabled = false;
        foreach (var type in StartupOrder.Creation)
            if (!Exists(world, type)) gameObject.AddComponent(type);
        if (!Exists(world, typeof(SceneController)))
            world.Instantiate(SceneControllerTemplate);
        world.DontDestroyOnLoad(gameObject);
        world.Destroy(this);
    }

    private static bool Exists(GameWorld world, Type type)
    {
        var getService = typeof(GameWorld).GetMethod(nameof(GameWorld.GetService))!.MakeGenericMethod(type);
        return getService.Invoke(world, null) is Component { isDestroyed: false };
    }

    /// <summary>True once every service of the start-up table, the scene switcher and the asset holder exist.</summary>
    public static bool AllServicesExist(GameWorld world)
    {
        foreach (var t in StartupOrder.Creation) if (!Exists(world, t)) return false;
        return Exists(world, typeof(SceneController)) && Exists(world, typeof(GameAssets));
    }

    /// <summary>
    /// The readiness check each service calls when it registers: when everything exists, start
    /// the services in order and add the converter of older saves. It starts them once per world.
    /// </summary>
    public static void CheckSingleton()
    {
        var world = GameWorld.CurrentOrNull;
        if (world == null || !AllServicesExist(world)) return;
        var state = world.GetService<StartupState>();
        if (state == null) { state = new StartupState(); world.SetService(state); }
        if (state.Started) return;
        state.Started = true;
        foreach (var type in StartupOrder.Start)
        {
            if (type == typeof(LogConntroller) && !(SharedInstance.Get<GameAssets>()?.DEBUG_ACTIVE ?? false)) continue;
            var getService = typeof(GameWorld).GetMethod(nameof(GameWorld.GetService))!.MakeGenericMethod(type);
            if (getService.Invoke(world, null) is IStartupService s)
            {
                world.Log.Debug("Service started: " + type.Name);
                s.StartService();
            }
        }
        // Older saves are converted once, on the frame after the services have started.
        if (world.GetService<Profiles.SaveStatConnector>() is { } keys)
        {
            var converter = keys.gameObject.AddComponent<Profiles.StateConverter_2>();
            converter.NumOfLevels = SharedInstance.Get<GameAssets>()?.NumOfLevels ?? Profiles.StateConverter_2.DefaultNumOfLevels;
        }
    }
}
