using Alefba.Platform.Core;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>What only a grown-up opens: each goes through the parents' gate first.</summary>
public static class GrownUps
{
    /// <summary>Runs <paramref name="action"/> once the gate under <paramref name="holder"/> is passed.</summary>
    public static void Behind(GameWorld world, GameObject? holder, Action action) =>
        ParentsGate.Open(world, holder, action);

    /// <summary>Quitting: the gate, then "leave the game?", then the game ends.</summary>
    public static void Quit(GameWorld world, GameObject? holder) =>
        Behind(world, holder, () => UIConfirmationPopup.Open(world, holder, () => world.Quit(), Widgets.UiKit.Shape(world, "از بازی بیرون برویم؟")));

    /// <summary>A link of the build's settings, opened after the gate.</summary>
    public static void OpenLink(GameWorld world, GameObject? holder, string urlKey) =>
        Behind(world, holder, () => Collection.MapLinks.Open(world, urlKey));
}
