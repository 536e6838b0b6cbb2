using Alefba.Platform.Core;

namespace Alefba.Minigames;

/// <summary>Marks the mood bubble of the mini-game panel; it has no behaviour of its own.</summary>
public sealed class MiniGameBubble : Component { }
