using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The scene hook screens report to. Scene events go to the development log; nothing leaves the
/// device. Events raised before the service exists wait in <see cref="scenesQueue"/>.
/// </summary>
public sealed class Analytics : Component
{
    private sealed class Queues
    {
        public readonly Queue<string> Scenes = new();
        public readonly Queue<string> Events = new();
    }

    public static Analytics? Instance => SharedInstance.Get<Analytics>();

    private static Queues WorldQueues(GameWorld world)
    {
        var q = world.GetService<Queues>();
        if (q == null) { q = new Queues(); world.SetService(q); }
        return q;
    }

    public static Queue<string> scenesQueue => WorldQueues(GameWorld.Current).Scenes;
    public static Queue<string> eventsQueue => WorldQueues(GameWorld.Current).Events;

    protected override void Awake()
    {
        if (SharedInstance.Register(this)) SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    public static void TrackScene(string sceneName)
    {
        var world = GameWorld.CurrentOrNull;
        if (world == null) return;
        if (Instance == null) { scenesQueue.Enqueue(sceneName); return; }
        world.Log.Info("Analytics scene: " + sceneName);
    }
}
