/*
 * When enabled, takes the monster waiting in GameAssets.NewMonster, stands its figure on the
 * screen, adds it to the child's collection and empties that slot. OkClick then loads the scene
 * named in GameAssets.NextScene. Both are shared values set before the screen opens, and each is
 * cleared once used.
 */
using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Collection;

/// <summary>
/// The new-friend screen: the monster won by the last level stands on the screen and joins the
/// child's collection at once; OK goes on to where the child was heading.
/// </summary>
public sealed class UIDiscoverNewMonsterController : Component
{
    public AudioClip? MonsterDiscoveredSound;
    public GameObject? FirstHolder;
    public (GameObject? panel, int levelIndex) mNextPanelToShow;

    /// <summary>The monster this screen welcomed; null when it opened without one.</summary>
    public Monster? Welcomed { get; private set; }

    protected override void OnEnable()
    {
        var old = World.Find("monster");
        // The name is changed first, so a search for "monster" cannot find the old figure if it
        // outlives this call.
        if (old != null) { old.name = "monster (old)"; Destroy(old); }
        var monster = GameAssets.NewMonster;
        if (monster == null) return;
        Welcomed = monster;

        var template = monster.firstPlayGO;
        if (template != null)
        {
            var figure = World.Instantiate(template, FirstHolder, Vector3.Zero);
            figure.name = "monster";
            BoardFigure.Attach(World, figure, monster);
            figure.GetComponent<MonsterPosition>()?.setNewMonsterPosition();
            var animator = figure.GetComponentInChildren<Animator>(true);
            if (animator != null)
            {
                animator.SetInteger("IdleState", 0);
                animator.SetInteger("EmotionState", 0);
                animator.SetInteger("EatState", 0);
            }
            // The holder is needed just for placing the figure. Afterwards it stands at the
            // scene's root in the same spot, which is why a leftover one is looked up by name
            // above.
            figure.SetParent(null, worldPositionStays: true);
            figure.AddComponent<MonsterCollectionController>().monster = monster;
        }
        else World.Log.Warning("Monster look is missing: " + Monster.StagePath(monster.AssetId, 1));

        // Outside the template check, so the child gets the friend even when its figure cannot be
        // shown.
        UsersController.Instance?.userData().addFriendToCollection(monster.MonsterType);
        World.Audio.PlayOneShot(MonsterDiscoveredSound);
        Analytics.TrackScene("scene_new_monster");
        // Emptied so that enabling the screen again does not welcome the same monster twice.
        GameAssets.NewMonster = null;
    }

    public void OkClick()
    {
        var assets = GameAssets.Instance;
        // A missing or empty NextScene leads to the map. The value is cleared before loading, so
        // it cannot steer a later OK.
        var next = string.IsNullOrEmpty(assets?.NextScene) ? "MapScreen" : assets!.NextScene;
        if (assets != null) assets.NextScene = "";
        SceneController.Instance?.LoadScene(next);
    }

    public void SetNextPanelToShow(GameObject? panel, int levelIndex) => mNextPanelToShow = (panel, levelIndex);
}
