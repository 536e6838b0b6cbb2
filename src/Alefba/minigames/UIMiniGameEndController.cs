/*
 * Runs the end panel from the moment its object is enabled. OnEnable picks the exit buttons, sets
 * the monster's animation, starts the sound and puts panel and camera at the far view, then queues
 * the zoom step. Update takes that step from the queue, sends the monster to its end position and
 * adds the zoom component. OnDisable cancels the pending music change and puts the camera back.
 */
using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// The end panel of a won mini-game: sparkles and a fanfare, the cheered-up monster walks to its
/// place and the camera comes closer. The exits are the map, or for a mini-game pin the next level.
/// </summary>
public sealed class UIMiniGameEndController : Component
{
#pragma warning disable CS8981 // the step names of the end panel are lower case by design
    public enum status { FirstZoomIn = 0 }
#pragma warning restore CS8981

    /// <summary>Camera sizes of the close and the whole view: the level end's, so both end screens come as close.</summary>
    public const float NearZoom = 3.6f;
    public const float FarZoom = 5f;

    public ParticleSystem? particles { get; private set; }
    public AudioClip? GameWinMusic;
    public AudioClip? GameWonFanfare;
    public MonsterBar? monsterBar { get; private set; }
    /// <summary>
    /// Filled by OnEnable and emptied by Update at one step per frame, so the zoom begins only
    /// after the far view has been set.
    /// </summary>
    public readonly Queue<status> statusQueue = new();
    public UIFlashAnimation? flashAnimation { get; private set; }
    public Button? MapButton;
    public Button? Button_MapLevel;
    public Button? Button_NextLevel;
    public Button? Button_GameComplete;

    protected override void OnEnable()
    {
        updateButtons();
        var animator = World.Find(Friends.MonsterFigureTemplates.FigureName)?.GetComponentInChildren<Animator>(true);
        if (animator?.RuntimeAnimatorController is { } c)
        {
            // The parameter is looked up first because not every controller need have it; the
            // three integers below are set without such a check.
            if (c.Parameters.Exists(p => p.Name == "IsMiniGame")) animator.SetBool("IsMiniGame", false);
            animator.SetInteger("IdleState", 0);
            animator.SetInteger("EmotionState", 2);
            animator.SetInteger("EatState", 0);
        }
        particles?.Play();
        statusQueue.Enqueue(status.FirstZoomIn);
        AudioController.Instance?.PlaySound(GameWonFanfare, 1f, 1f, true);
        // The win music waits 1.4 s after the fanfare starts; OnDisable cancels it if the panel
        // goes away sooner.
        Invoke(nameof(UnPauseMusic), 1.4f);
        // Panel scale and camera size both start at their far values, which gives the zoom in its
        // starting point.
        Transform.LocalScale = Vector3.One * UIZoom.FarPanelScale;
        if (Camera.FindMain(World) is { } cam) cam.OrthographicSize = CameraUnits.Board(FarZoom);
    }

    public void UnPauseMusic() => AudioController.Instance?.ChangeMusic(GameWinMusic, true, 0.7f);

    private void updateButtons()
    {
        var assets = GameAssets.Instance;
        if (assets is { MiniGameAsLevel: true })
        {
            // The flag is used up here, so the level exits are offered for one showing and a later
            // one gets the plain map button.
            assets.MiniGameAsLevel = false;
            Show(MapButton, false);
            // The index counts from zero: with 30 levels, index 29 is the last and gets only the
            // game-complete button, while index 28 gets the map and next-level buttons.
            bool last = assets.NumOfLevels == GameAssets.CurrentLevelIndex + 1;
            Show(Button_GameComplete, last);
            Show(Button_MapLevel, !last);
            Show(Button_NextLevel, !last);
            return;
        }
        Show(MapButton, true);
        Show(Button_MapLevel, false);
        Show(Button_NextLevel, false);
        Show(Button_GameComplete, false);
    }

    private static void Show(Button? b, bool on) => b?.GameObject.SetActive(on);

    protected override void Update()
    {
        if (statusQueue.Count > 0) doStatusQueue(statusQueue.Dequeue());
    }

    public void doStatusQueue(status step)
    {
        if (step != status.FirstZoomIn) return;
        World.Find(Friends.MonsterFigureTemplates.FigureName)?.GetComponent<MonsterPosition>()?.setEndPosition(true);
        // IsIdle stays false for as long as a UIZoom is found on this object.
        var zoom = GameObject.AddComponent<UIZoomIn>();
        zoom.init(NearZoom);
    }

    /// <summary>True once the zoom has finished and only the buttons are left.</summary>
    public bool IsIdle => GameObject.ActiveInHierarchy && statusQueue.Count == 0 && GetComponent<UIZoom>() == null;

    protected override void OnDisable()
    {
        CancelInvoke();
        if (Camera.FindMain(World) is { } cam)
        {
            // Undoes the zoom, in size and position, so that the camera is left at the whole view.
            cam.OrthographicSize = CameraUnits.Board(FarZoom);
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            particles?.Stop();
        }
        // When a parent was switched off, this clears the panel's own active flag too, so the
        // panel needs its own SetActive(true) to show again.
        GameObject.SetActive(false);
    }
}
