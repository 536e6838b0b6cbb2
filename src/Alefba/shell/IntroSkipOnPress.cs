using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Shell;

/// <summary>On the first scene's canvas: a press anywhere on it asks the intro to end (it only does on a later start).</summary>
public sealed class IntroSkipOnPress : Component, IPointerDownHandler
{
    public VideoEndController? Intro;

    public void OnPointerDown(PointerEventData eventData) => Intro?.Skip();
}
