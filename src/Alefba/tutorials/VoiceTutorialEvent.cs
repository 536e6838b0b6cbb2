using Alefba.Platform.Core;

namespace Alefba.Tutorials;

/// <summary>On the voice tutorial's animated panel: its in and out animations call these at their ends.</summary>
public sealed class VoiceTutorialEvent : Component
{
    public Action? onIn;
    public Action? onOut;

    public void OnTutorialIn() => onIn?.Invoke();
    public void OnTutorialOut() => onOut?.Invoke();
}
