using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The start-up component of the first scene: makes the shared services in the order of the
/// world's start-up plan and removes itself. The readiness check then starts the services once
/// all of them exist.
/// </summary>
public sealed class SingletonLoader : Component
{
    public const string SceneControllerTemplate = "Gameplay/SceneController";

    private sealed class StartupState { public bool Started; }

    protected override void Awake()
    {
        World.System.RunInBackground = false;
        World.System.MultiTouchEnabled = false;
        if (World.GetService<StartupPlan>() is { } plan) plan.MakeMissing(World, GameObject);
        else World.Log.Warning("Start-up has no plan: the game's set-up did not run on this world");
        World.DontDestroyOnLoad(GameObject);
        World.Destroy(this);
    }

    /// <summary>
    /// The readiness check each service calls when it registers: when everything exists, start
    /// the services in the plan's order. It starts them once per world.
    /// </summary>
    public static void CheckSingleton()
    {
        var world = GameWorld.CurrentOrNull;
        if (world?.GetService<StartupPlan>() is not { } plan || !plan.AllExist(world)) return;
        var state = world.GetService<StartupState>();
        if (state == null) { state = new StartupState(); world.SetService(state); }
        if (state.Started) return;
        state.Started = true;
        plan.StartAll(world);
    }
}
