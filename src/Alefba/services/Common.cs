using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Services;

/// <summary>
/// Actions deferred until the gameplay is not paused; one runs per unpaused frame, oldest first.
/// The board uses it to start a level's first segment and to lose a segment once a pause is over.
/// </summary>
public sealed class Common : Component
{
    private readonly Queue<Action> _queue = new();

    public static Common? Instance => SharedInstance.Get<Common>();

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    public static void AddNonPauseAction(Action action)
    {
        var c = Instance;
        if (c == null)
        {
            GameWorld.CurrentOrNull?.Log.Warning("Deferred action dropped: no action queue in this scene");
            return;
        }
        c._queue.Enqueue(action);
    }

    protected override void Update()
    {
        if (PlayState.State(World) is not { IsRunning: true } || _queue.Count == 0) return;
        _queue.Dequeue()();
    }
}
