using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Minigames;

/// <summary>
/// A button on another screen that opens the mini-games scene on one monster and starts its game
/// at once. It can be pressed only while the child has that monster and it is ready.
/// </summary>
public sealed class MiniGameButton : Component
{
    public MonsterType monsterType { get; private set; }
    public Monster? _monster { get; private set; }
    public Button? _button { get; private set; }

    protected override void Start()
    {
        _button ??= GetComponent<Button>();
        if (_button != null) _button.Interactable = false;
        foreach (var record in UsersController.Instance?.userData().getCollectedMonsters ?? [])
            if (record is Monster m && m.MonsterType == monsterType) { _monster = m; break; }
        if (_button != null && _monster != null) _button.Interactable = _monster.IsReady;
        _button?.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (_monster == null) return;
        GameAssets.DefaultMonster = _monster.MonsterType;
        if (GameAssets.Instance is { } assets) assets.AutoStartMiniGame = true;
        SceneController.Instance?.LoadScene(MiniGamesScene.Name);
    }
}
