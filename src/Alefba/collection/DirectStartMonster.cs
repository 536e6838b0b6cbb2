using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Session;

namespace Alefba.Collection;

/// <summary>
/// A developer who starts the game scene directly ("--scene GameScreen") wants the board, not
/// the choice before it: the first time, the monster chosen last (or the first friend) goes
/// straight onto the board, as for a retried level. The journey autoplay and every later visit
/// choose through the selection as a child does.
/// </summary>
public sealed class DirectStartMonster : Component
{
    private sealed class Done { }

    public static void AddIfStartedDirectly(GameWorld world, string sceneName)
    {
        if (!world.Arguments.TryGetValue("scene", out var first) || first != sceneName) return;
        if (world.Arguments.TryGetValue("autoplay", out var auto) && auto == "true") return;
        if (world.GetService<Done>() != null) return;
        world.SetService(new Done());
        world.CreateObject("Direct Start").AddComponent<DirectStartMonster>();
    }

    protected override void Awake()
    {
        var user = UsersController.Instance?.userData();
        var collection = user?.getCollectedMonsters ?? [];
        if (collection.Length > 0)
        {
            int i = Math.Clamp(user!.getLastMonsterIndex(), 0, collection.Length - 1);
            GameAssets.ForceMonster = collection[i].MonsterType;
        }
        Destroy(GameObject);
    }
}
