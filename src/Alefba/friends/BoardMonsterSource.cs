using Alefba.Platform.Core;

namespace Alefba.Friends;

/// <summary>On the monster figure named "monster": names the record of the monster it shows.</summary>
public sealed class BoardMonsterSource : Component
{
    public IBoardMonster? monster;
}
