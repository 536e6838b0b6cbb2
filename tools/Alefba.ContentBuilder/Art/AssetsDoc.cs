namespace Alefba.ContentBuilder.Art;

/// <summary>The head of Art/ASSETS.md; each verb fills its own section below it.</summary>
public static class AssetsDoc
{
    public const string Title =
        "# Generated assets\n\n" +
        "Written by `tools/Alefba.ContentBuilder` (verbs `art`, `voice`, `sounds`); do not edit by hand, rerun the verb.\n" +
        "Paths are relative to `assets/`; the game loads them by resource path without the extension.\n" +
        "Board sizes are in board units (the board canvas is 1920×1080 units); every PNG has 2 pixels per unit\n" +
        "and straight (non-premultiplied) alpha. Pictures marked *tintable* are drawn in white and light grey so\n" +
        "that the game's colour multiplies them (the level's stone colours).\n";
}
