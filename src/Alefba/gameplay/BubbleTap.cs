using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Gameplay;

/// <summary>A tap on the thought bubble asks the monster to say its request again.</summary>
public sealed class BubbleTap : Component, IPointerClickHandler
{
    public MonsterCalloutController? Callout;

    public void OnPointerClick(PointerEventData e) => Callout?.onCalloutClicked();
}
