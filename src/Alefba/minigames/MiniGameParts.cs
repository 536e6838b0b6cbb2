using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

namespace Alefba.Minigames;

/// <summary>The parts the mini-game panel builder makes for one <see cref="UIMiniGame"/>.</summary>
public sealed record MiniGameParts(
    MonsterBar? MonsterBar,
    GameObject? PanelEndGame,
    GameObject? PanelTitle,
    MonsterSelectionTouchController? TouchController,
    GameObject? ButtonPrevious,
    GameObject? ButtonNext,
    GameObject? ButtonBack,
    Button? ButtonPlay,
    GameObject? CheatButton,
    GameObject? StatusBubble,
    Image? StatusIcon,
    Sprite? IconAngry,
    Sprite? IconBored,
    Sprite? IconSad);
