using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Session;

namespace Alefba.Minigames;

/// <summary>
/// Developer preview of the mini-games scene ("MiniGamesPreview"): four ready friends, whose games
/// are petting, memory, petting and tracing, the first one wearing a hat and feeling sad, as a profile read from an older save can hold. (Friends in
/// play are always happy again once the collection is read, so this is the way to see the mood bubble.)
/// </summary>
public sealed class MiniGamesPreview : Component
{
    public const string Name = "MiniGamesPreview";

    public static readonly MonsterType[] Friends = [MonsterType.Magnet, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Fire];

    protected override void Awake()
    {
        if (GameAssets.Instance is { } assets) assets.DEBUG_ACTIVE = false;
        var user = UsersController.Instance?.userData();
        if (user == null) return;
        user.setHighestOpenLevel(Math.Max(user.getHighestOpenLevel(), 30));
        user.setLastMonsterIndex(0);
        foreach (var t in Friends) { user.addFriendToCollection(t); user.setMonsterStatus(t, true); }
    }

    protected override void Start() => Invoke(nameof(Sadden), 0.3f);

    /// <summary>The middle friend remembers being sad: its record reads the stored mood again.</summary>
    public void Sadden()
    {
        var user = UsersController.Instance?.userData();
        var bar = MonsterBar.Instance;
        if (user == null || bar?.getCurrentMonster() is not { } monster) return;
        user.setMonsterEmotionType(monster, MonsterEmotionTypes.Sad);
        monster.reset();
        monster.IsReady = true;
        bar.callMonsterLocatedDelegate();
    }
}
