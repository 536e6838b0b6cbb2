using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Gameplay;

/// <summary>
/// Until the monster selection screen places the chosen figure, the board places the current
/// profile's first collected monster itself, in the look its gauges have reached. Remove this
/// class (and its one call in <see cref="GameScreenStarter"/>) once the selection exists.
/// </summary>
public static class InterimMonsterPlacement
{
    public static GameObject? Place(GameWorld world, GameObject holder, GameObject? mouthButton)
    {
        if (world.Find(MonsterFigureTemplates.FigureName) is { } existing) return existing;
        var (kind, stage) = FirstCollected();
        var figure = world.Instantiate(MonsterFigureTemplates.PathOf(kind, stage), holder);
        if (figure == null) return null;
        figure.transform.localPosition = Vector3.Zero;
        if (mouthButton != null)
        {
            var mouth = MonsterFigureTemplates.MouthOf(world, kind, stage);
            float r = MonsterFigureTemplates.MouthRadiusOf(world, kind, stage);
            var p = holder.transform.localPosition;
            mouthButton.transform.localPosition = new Vector3(p.X + mouth.X, p.Y + mouth.Y, 0);
            mouthButton.transform.sizeDelta = new Vector2(r * 3.2f, r * 3.2f);
        }
        return figure;
    }

    private static (MonsterType kind, int stage) FirstCollected()
    {
        var data = UsersController.Instance?.userData();
        if (data == null) return (MonsterType.Magnet, 1);
        data.addFirstFriendsToCollection();
        UserMonsterTO? entry = null;
        foreach (var m in data.Monsters)
            if (m.monsterType != MonsterType.NONE && data.HasMonster(m.monsterType)) { entry = data.getMonster(m.monsterType); break; }
        if (entry == null)
            foreach (var k in MonsterFigureTemplates.Kinds)
                if (data.HasMonster(k)) { entry = data.getMonster(k); break; }
        if (entry == null) return (MonsterType.Magnet, 1);
        int stage = entry.monsterReady ? MonsterFigureTemplates.Stages : Math.Clamp(entry.monsterGage + 1, 1, MonsterFigureTemplates.Stages);
        return (entry.monsterType, stage);
    }
}
