using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Session;

namespace Alefba.Gameplay;

/// <summary>
/// The game panel's hook: opening the panel starts the level; a retried level first puts its
/// monster back on the board, since the selection was skipped.
/// </summary>
public sealed class UIGamePanelController : Component
{
    protected override void OnEnable()
    {
        World.System.KeepScreenAwake = true;
        if (GameAssets.ForceMonster != MonsterType.NONE)
        {
            Friends.MonsterBar.PlaceForcedMonster(World, GameAssets.ForceMonster);
            GameAssets.ForceMonster = MonsterType.NONE;
        }
        Gameplay.BoardMouth.AlignMouth(World);
        var session = LevelSession.Find(World);
        if (session == null) return;
        session.LoadLevel();
        UsersController.Instance?.userData().setLastPlayingLevel(GameAssets.CurrentLevelIndex);
    }

    protected override void OnDisable()
    {
        World.System.KeepScreenAwake = false;
        LevelSession.Find(World)?.ClearGameplay();
    }
}
