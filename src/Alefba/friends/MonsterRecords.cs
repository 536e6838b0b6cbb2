using Alefba.Content;
using Alefba.Friends;
using Alefba.Minigames;
using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Friends;

/// <summary>
/// The authored records of the six monster kinds, registered at "Gameplay/Monsters/" + kind.
/// The asset id is the kind's name, as the board's figure templates are named. The animation
/// state values and voice pitches are the board figure's (EatState 1 is the open mouth and
/// EmotionState 5 the meal start, so neither appears in the lists).
/// </summary>
public static class MonsterRecords
{
    public static readonly MonsterType[] Kinds =
        [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight];

    public static string AssetIdOf(MonsterType type) => Friends.MonsterFigureTemplates.AssetId(type);

    public static void Register(GameWorld world)
    {
        foreach (var kind in Kinds)
        {
            var record = Create(kind);
            record.MonsterPrefab = world.Templates.Get(record.MonsterPrefabPath);
            world.Resources.RegisterRecord(Monster.RecordFolder + kind, record);
        }
    }

    /// <summary>A fresh record of one kind; the game shares the registered one.</summary>
    public static Monster Create(MonsterType kind)
    {
        var m = new Monster { MonsterType = kind, AssetId = AssetIdOf(kind) };
        // Each kind brings the booster that matches its look, and one of the three mini-games.
        (m.booster, m.MiniGame, m.GageCost) = kind switch
        {
            MonsterType.Magnet => (Booster.BoosterType.MagnetLetter, MiniGameController.GameType.MonsterPetting, new[] { 2000, 3500, 5000, 7000 }),
            MonsterType.Fire => (Booster.BoosterType.FireWrongLetter, MiniGameController.GameType.LetterTracing, new[] { 2500, 4000, 6000, 8000 }),
            MonsterType.Hypnosis => (Booster.BoosterType.SlowMovment, MiniGameController.GameType.MemoryGame, new[] { 3000, 4500, 6500, 8500 }),
            MonsterType.Ice => (Booster.BoosterType.FreezeTime, MiniGameController.GameType.MonsterPetting, new[] { 3000, 5000, 7000, 9000 }),
            MonsterType.Larva => (Booster.BoosterType.ShowCallout, MiniGameController.GameType.LetterTracing, new[] { 3500, 5500, 7500, 9500 }),
            MonsterType.Knight => (Booster.BoosterType.Shield, MiniGameController.GameType.MemoryGame, new[] { 4000, 6000, 8000, 10000 }),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a collectable monster"),
        };
        m.Pitch = Friends.BoardMonster.PitchOf(kind);
        m.IdleStates = [.. Friends.MonsterFigureAnimation.IdleVariants];
        m.EatStates = [.. Friends.MonsterFigureAnimation.EatGoodVariants];
        m.NoEatStates = [.. Friends.MonsterFigureAnimation.EatBadVariants];
        m.HappyStates = [.. Friends.MonsterFigureAnimation.HappyVariants];
        m.SadStates = [.. Friends.MonsterFigureAnimation.SadVariants];
        m.ImpatientStates = [.. Friends.MonsterFigureAnimation.EatBadVariants];
        return m;
    }

    /// <summary>The shared record of a kind in the current world, or null.</summary>
    public static Monster? Get(GameWorld world, MonsterType type) =>
        type == MonsterType.NONE ? null : world.Resources.LoadRecord<Monster>(Monster.RecordFolder + type);
}
