namespace Alefba.Platform.Core;

/// <summary>
/// How a world's frame runs and how it closes, around what the object model does itself. The
/// floor that makes worlds gives it: it is the one place that orders the parts of a frame.
/// </summary>
internal interface IWorldFrame
{
    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    void Step(float deltaTime);

    /// <summary>Every object has closed: stop what still plays.</summary>
    void Closed();

    /// <summary>Last of all, whatever failed before: release what the world holds open.</summary>
    void Release();
}

/// <summary>
/// What a scene load waits for and does around building the scene, beyond the object model:
/// given by the floor that makes worlds.
/// </summary>
internal interface ISceneLoading
{
    /// <summary>A scene is about to load behind the cover.</summary>
    void Begin(string sceneName);

    /// <summary>True while what the scene asked for is still being made ready.</summary>
    bool Busy { get; }

    /// <summary>The scene is ready and its cover may open.</summary>
    void End();

    /// <summary>The scene has just been built and made active.</summary>
    void Built();
}
