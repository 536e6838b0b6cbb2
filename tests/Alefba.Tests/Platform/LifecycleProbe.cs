/*
 * Records lifecycle callbacks in order, and lets a test act from inside Update through
 * OnUpdateAction.
 */
using Alefba.Platform.Core;

namespace Alefba.Tests.Platform;

/// <summary>Writes "object.Callback" to the world's <see cref="ProbeLog"/> for every lifecycle call.</summary>
public sealed class LifecycleProbe : Component
{
    public int Value;
    /// <summary>
    /// Copy of Value taken in Awake, showing whether a field was set before waking; -1 means Awake
    /// has not run.
    /// </summary>
    public int AwakeValue { get; private set; } = -1;
    public Action<LifecycleProbe>? OnUpdateAction;

    /// <summary>
    /// Without a ProbeLog in the world, nothing is written.
    /// </summary>
    private void Write(string callback) => World.GetService<ProbeLog>()?.Add(name + "." + callback);

    protected internal override void Awake() { AwakeValue = Value; Write("Awake"); }
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    /// <summary>
    /// Logged before the action, so entries the action causes come after "Update".
    /// </summary>
    protected internal override void Update() { Write("Update"); OnUpdateAction?.Invoke(this); }
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
