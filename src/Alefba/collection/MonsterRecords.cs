using Alefba.Content;
using Alefba.Minigames;
using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Collection;

/// <summary>
/// The authored records of the six monster kinds, registered at "Gameplay/Monsters/" + kind.
/// Asset ids 1 to 6 follow the kinds' order and name the evolution-stage templates. The animation
/// state values match the figure's controller: EatState 1 is the open mouth, EmotionState 5 the
/// meal start, so neither appears in the lists below.
/// </summary>
public static class MonsterRecords
{
    public static readonly MonsterType[] Kinds =
        [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight];

    public static string AssetIdOf(MonsterType type) => ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(GameWorld world)
    {
        foreach (var kind in Kinds)
        {
            var record = Create(kind);
            record.MonsterPrefab = world.Templates.Get("Gameplay/Monsters/MonsterCallout_" + record.AssetId)
                ?? world.Templates.Get("Gameplay/Monsters/MonsterCallout");
            world.Resources.RegisterRecord(Monster.RecordFolder + kind, record);
        }
    }

    /// <summary>A fresh record of one kind; the game shares the registered one.</summary>
    public static Monster Create(MonsterType kind)
    {
        var m = new Monster { MonsterType = kind, AssetId = AssetIdOf(kind) };
        // Each kind brings the booster that matches its look, and one of the three mini-games.
        (m.booster, m.MiniGame, m.GageCost, m.Pitch) = kind switch
        {
            MonsterType.Magnet => (Booster.BoosterType.MagnetLetter, MiniGameController.GameType.MonsterPetting, new[] { 2000, 3500, 5000, 7000 }, 1.0f),
            MonsterType.Fire => (Booster.BoosterType.FireWrongLetter, MiniGameController.GameType.LetterTracing, new[] { 2500, 4000, 6000, 8000 }, 1.1f),
            MonsterType.Hypnosis => (Booster.BoosterType.SlowMovment, MiniGameController.GameType.MemoryGame, new[] { 3000, 4500, 6500, 8500 }, 0.95f),
            MonsterType.Ice => (Booster.BoosterType.FreezeTime, MiniGameController.GameType.MonsterPetting, new[] { 3000, 5000, 7000, 9000 }, 1.05f),
            MonsterType.Larva => (Booster.BoosterType.ShowCallout, MiniGameController.GameType.LetterTracing, new[] { 3500, 5500, 7500, 9500 }, 1.15f),
            MonsterType.Knight => (Booster.BoosterType.Shield, MiniGameController.GameType.MemoryGame, new[] { 4000, 6000, 8000, 10000 }, 0.9f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a collectable monster"),
        };
        m.IdleStates = [1, 2, 3];
        m.EatStates = [2, 3];
        m.NoEatStates = [4];
        m.HappyStates = [1, 2];
        m.SadStates = [3];
        m.ImpatientStates = [4];
        return m;
    }

    /// <summary>The shared record of a kind in the current world, or null.</summary>
    public static Monster? Get(GameWorld world, MonsterType type) =>
        type == MonsterType.NONE ? null : world.Resources.LoadRecord<Monster>(Monster.RecordFolder + type);
}
