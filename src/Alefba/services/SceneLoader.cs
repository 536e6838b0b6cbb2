using System.Collections;
using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// A short-lived loader: starts the scene load with activation held back, lets it activate once
/// it is loaded and waiting, and tells the scene switcher to uncover when it goes away.
/// </summary>
public sealed class SceneLoader : Component
{
    public string scene = "";
    public bool isActive;
    public bool loadScene { get; private set; }
    private SceneLoadOperation? _operation;

    protected override void Update()
    {
        if (!isActive || loadScene) return;
        loadScene = true;
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        _operation = World.Scenes.LoadSceneAsync(scene);
        _operation.AllowSceneActivation = false;
        while (true)
        {
            if (_operation.isDone)
            {
                World.Destroy(GameObject);
                yield break;
            }
            if (_operation.Progress == 0.9f) _operation.AllowSceneActivation = true;
            yield return null;
        }
    }

    protected override void OnDestroy() => SceneController.Instance?.onReadyToHide();
}
