using System.Collections;
using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using Alefba.Widgets;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using TutorialState = Alefba.Tutorials.TutorialController.TutorialState;

namespace Alefba.Tutorials;

// The feeding demonstration: the hand points at the monster until the board is ready, then
// carries half-transparent copies of the right stones one onto the next and into the mouth, and
// does it again until the child acts.
public sealed partial class Tutorial
{
    public const string InstructionClip = Content.ContentValidator.FeedingInstructionClip;
    /// <summary>Seconds a hop from one ghost to the next takes, and the flight to the mouth.</summary>
    public const float StepSeconds = 1.5f;
    public const float GhostAlpha = 0.5f;

    private GameObject? _holder;

    /// <summary>Whole demonstrations shown so far (ghosts fed to the mouth and removed).</summary>
    public int DemonstrationsShown { get; private set; }

    /// <summary>True from the start of a feeding demonstration until the first one has been shown to its end.</summary>
    public bool IsFirstDemonstrationRunning => _holder != null && State != TutorialState.Inactive && DemonstrationsShown == 0;

    public void InitGame(GameObject? holder)
    {
        State = TutorialState.InGame;
        _holder = holder;
        var audio = TextAudio.AudioController.Instance;
        var clip = audio?.LoadAudioClipFrom(InstructionClip);
        if (clip == null) world.Log.Warning("Sound is missing - '" + InstructionClip + "'");
        else audio!.PlaySound(clip);
        StartCoroutine(Feeding(holder, 2.5f));
    }

    private static GameplayController? Flow => GameplayController.Instance;
    private static bool Paused => Flow is { IsRunning: false };

    private IEnumerator Feeding(GameObject? holder, float delay)
    {
        _ = delay; // the demonstration repeats at once; the delay is only handed on
        while (true)
        {
            if (State == TutorialState.Inactive) yield return null;
            var flow = Flow;
            if (flow == null) { End(); yield break; }

            startButton = world.Find(MonsterFigureTemplates.FigureName);
            var handPoint = flow.getMonsterHandPosition();
            PointAt(new Vector3(handPoint, 0), startButton?.parent);
            while (Flow is { } f && f.State != GameState.SegmentIdle) yield return null;
            if (Flow == null) { End(); yield break; }

            Hand?.GetComponent<UIPopInOut>()?.PopOut();
            State = TutorialState.InGame;
            var right = findCorrectLetters();
            letters = new LetterController[right.Length];
            yield return new WaitForSeconds(0.75f);
            if (right.Length == 0) { End(); yield break; }
            initialLocation = right[0].transform.position;

            var ghosts = new List<LetterController>();
            foreach (var stone in right)
                if (!stone.isDestroyed && stone.gameObject.isAlive && MakeGhost(stone, holder) is { } g) ghosts.Add(g);
            letters = ghosts.ToArray();

            var segment = Flow?.CurrentSegment;
            if (!string.IsNullOrEmpty(segment?.VoiceTutorial) && !isVoiceShow)
            {
                TutorialController.Instance?.AddVoiceTutorial(segment.VoiceTutorial, null);
                isVoiceShow = true;
            }
            // Nothing could be copied (the stones went in the meantime): nothing to show.
            if (letters.Length == 0) { End(); yield break; }

            firstLetter = letters[0];
            firstLetter!.isTutorial = true;
            var hand = Hand;
            if (hand == null) { End(); yield break; }
            // Above the ghosts, which are above the board's stones.
            hand.SetParent(holder ?? hand.parent, worldPositionStays: true);
            hand.transform.SetAsLastSibling();
            hand.transform.position = firstLetter.transform.position;
            ShowWithChildren(hand);

            int n = letters.Length;
            var (obstacles, clearance) = OtherStones(right);
            for (int k = 0; k < n; k++)
            {
                if (tutorialHandImage != null) tutorialHandImage.enabled = true;
                var start = hand.transform.position;
                var dest = letters[k]!.transform.position;
                var way = DemonstrationPath.Around(Flat(start), Flat(dest), obstacles, clearance);
                float t = 0f;
                while (t <= 1f)
                {
                    hand.transform.position = new Vector3(DemonstrationPath.At(way, MathF.Min(1f, t * 1.5f * MovingSpeedMultiplier)), start.Z);
                    if (k > 0) letters[k - 1]!.transform.position = hand.transform.position;
                    yield return null;
                    if (!Paused) t += world.Time.deltaTime / StepSeconds;
                }
                if (k > 0)
                {
                    SetAlpha(letters[k - 1]!, 0f);
                    Grow(letters[k]!, Vector3.One * GameplaySettings.LetterComboScale[Math.Min(k - 1, GameplaySettings.LetterComboScale.Count - 1)], letters[k]!.transform.localScale);
                }
                hand.transform.position = dest;
                yield return null;
            }
            if (n > 1)
                Grow(letters[n - 1]!, Vector3.One * GameplaySettings.LetterComboScale[Math.Min(n, GameplaySettings.LetterComboScale.Count - 1)], letters[n - 2]!.transform.localScale);

            {
                var start = hand.transform.position;
                var mouth = firstLetter.getMonsterMouth();
                var dest = new Vector3(mouth, start.Z);
                var way = DemonstrationPath.Around(Flat(start), mouth, obstacles, clearance);
                float t = 0f;
                while (t <= 1f)
                {
                    hand.transform.position = new Vector3(DemonstrationPath.At(way, MathF.Min(1f, t * MovingSpeedMultiplier)), start.Z);
                    letters[n - 1]!.transform.position = hand.transform.position;
                    yield return null;
                    if (!Paused) t += world.Time.deltaTime / StepSeconds;
                }
                hand.transform.position = dest;
            }
            yield return new WaitForSeconds(0.05f);
            while (Paused) yield return null;
            RemoveGhosts();
            DemonstrationsShown++;
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// The middles of the board's stones that are not being shown, which the hand carries the
    /// ghost around, and how far from them it keeps: three quarters of a stone's width, so the
    /// shapes at most brush (a crowded board leaves no wider way between its rows).
    /// </summary>
    private static (List<Vector2> obstacles, float clearance) OtherStones(LetterController[] shown)
    {
        var obstacles = new List<Vector2>();
        float width = 0f;
        foreach (var l in shown)
            if (!l.isDestroyed) width = MathF.Max(width, StoneTouch.Drawn(l).width);
        foreach (var l in Flow?.AllLetters ?? [])
            if (Array.IndexOf(shown, l) < 0) obstacles.Add(StoneTouch.Drawn(l).centre);
        return (obstacles, width * 0.75f);
    }

    /// <summary>The stones on the board for each letter the monster asks for, in request order (a letter asked twice gives its stones twice).</summary>
    public LetterController[] findCorrectLetters()
    {
        var flow = Flow;
        var required = flow?.CurrentSegment?.MonsterRequiredLetters;
        if (flow == null || required == null) return [];
        var all = flow.AllLetters;
        var found = new List<LetterController>();
        foreach (var value in required)
            foreach (var l in all)
                if (l.stone != null && l.stone.value == value) found.Add(l);
        return found.ToArray();
    }

    /// <summary>Kept for callers that ask; the demonstration flies to the mouth of the first ghost's monster.</summary>
    public Vector2 getMonsterMouth() => firstLetter?.getMonsterMouth() ?? Vector2.Zero;

    /// <summary>
    /// A half-transparent copy of a right stone in a copy of its slot under the holder, standing
    /// where the stone is going: it takes no touches, makes no effects and runs no stone rules.
    /// </summary>
    private LetterController? MakeGhost(LetterController source, GameObject? holder)
    {
        var template = Flow?.ltrPrefab;
        var slot = source.transform.parent;
        if (template == null || source.stone == null || slot == null) return null;
        var ghostSlot = world.CreateObject(slot.gameObject.name + " (ghost)", holder);
        ghostSlot.transform.position = slot.position;
        ghostSlot.transform.localRotation = slot.localRotation;
        var obj = world.Instantiate(template, ghostSlot);
        var ghost = obj.GetComponent<LetterController>();
        if (ghost == null) { Destroy(ghostSlot); return null; }
        ghost.enabled = false;
        ghost.Init(source.stone, source.mTargetPosition, source.spawnId);
        if (ghost.MainImage != null && source.MainImage != null) ghost.MainImage.color = source.MainImage.color.WithAlpha(1f);
        if (ghost.OutlineImage != null && source.OutlineImage != null) ghost.OutlineImage.color = source.OutlineImage.color.WithAlpha(1f);
        if (ghost.text != null) { ghost.text.color = ghost.FontColorDefault; ghost.text.outlineColor = ghost.FontOutlineColorDefault; }
        obj.transform.localScale = Vector3.One;
        foreach (var g in obj.GetComponentsInChildren<Graphic>(includeInactive: true)) g.enabled = true;
        ghost.Glow?.SetActive(false);
        ghost.ParticlesMergeAccept?.SetActive(false);
        ghost.ParticlesMergeReject?.SetActive(false);
        var group = ghost.getCanvasGroup;
        group.alpha = GhostAlpha;
        group.blocksRaycasts = false;
        group.interactable = false;
        obj.transform.position = source.mTargetPosition;
        return ghost;
    }

    private static void SetAlpha(LetterController ghost, float alpha) => ghost.getCanvasGroup.alpha = alpha;

    /// <summary>A ghost grows to <paramref name="from"/> times <paramref name="factor"/>, unless that passes the largest merged size on both axes.</summary>
    private static void Grow(LetterController ghost, Vector3 factor, Vector3 from)
    {
        var scale = from * factor;
        if (scale.X <= GameplaySettings.LetterComboMaxScale || scale.Y <= GameplaySettings.LetterComboMaxScale)
            ghost.transform.localScale = scale;
    }

    private static void ShowWithChildren(GameObject hand)
    {
        hand.SetActive(true);
        for (int i = 0; i < hand.transform.childCount; i++) hand.transform.GetChild(i).gameObject.SetActive(true);
    }

    /// <summary>Removes the ghosts' slots: every child of the holder holding a stone that takes no touches.</summary>
    private void RemoveGhosts()
    {
        foreach (var l in letters)
            if (l is { isDestroyed: false } && l.transform.parent is { } slot) Destroy(slot.gameObject);
        if (_holder is { isAlive: true } holder)
        {
            var t = holder.transform;
            for (int i = t.childCount - 1; i >= 0; i--)
            {
                var child = t.GetChild(i).gameObject;
                for (int k = 0; k < child.transform.childCount; k++)
                    if (child.transform.GetChild(k).gameObject.GetComponent<CanvasGroup>() is { interactable: false })
                    {
                        Destroy(child);
                        break;
                    }
            }
        }
        letters = [];
        firstLetter = null;
    }

    private void End()
    {
        if (TutorialController.Instance is { } service) service.EndTutorial(this);
        else Destroy(this);
    }
}
