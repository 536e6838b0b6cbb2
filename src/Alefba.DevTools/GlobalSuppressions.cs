// The game's established names, kept as they are spelt (lower-case methods,
// prefixes, odd spellings). Every other name follows the naming rules of .editorconfig.
// One line a name: a new established name gets its own line here, never a wider switch.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "one of the game's established names", Scope = "member", Target = "~F:Alefba.Devtools.GalleryMoodCycler.offset")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "one of the game's established names", Scope = "member", Target = "~F:Alefba.Devtools.GalleryPager.title")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "one of the game's established names", Scope = "member", Target = "~F:Alefba.Devtools.TracingLettersRunner.parent")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "one of the game's established names", Scope = "member", Target = "~F:Alefba.Devtools.TracingLettersRunner.title")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "one of the game's established names", Scope = "member", Target = "~P:Alefba.Devtools.GalleryPager.current")]
