using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Collection;

/// <summary>Developer preview: the child has three friends, the middle one with some gauge filled.</summary>
public sealed class PreviewFriends : Component
{
    protected override void Awake()
    {
        var user = UsersController.Instance?.userData();
        if (user == null) return;
        foreach (var t in new[] { MonsterType.Magnet, MonsterType.Fire, MonsterType.Ice }) user.addFriendToCollection(t);
        var fire = user.getMonster(MonsterType.Fire)!;
        fire.monsterGage = 1;
        fire.monsterGageValue = 45f;
        user.setLastMonsterIndex(1);
        user.setHighestOpenLevel(6);
        Session.GameAssets.CurrentLevelIndex = 6;
    }
}
