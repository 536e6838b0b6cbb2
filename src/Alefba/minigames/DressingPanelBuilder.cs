using Alefba.Collection;
using Alefba.Platform.Core;

namespace Alefba.Minigames;

/// <summary>The dressing's category buttons and popups on the mini-game panel.</summary>
public static class DressingPanelBuilder
{
    public static UIDressing Build(GameWorld world, GameObject panel, UIMiniGame ui)
    {
        var holder = UiKit.Child(world, panel, "Dressing", 0, 0);
        return holder.AddComponent<UIDressing>();
    }
}
