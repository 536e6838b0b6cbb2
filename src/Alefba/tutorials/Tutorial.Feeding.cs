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
    public const float GhostAlpha = StoneDemonstration.GhostAlpha;

    private GameObject? _holder;

    /// <summary>Whole demonstrations shown so far (ghosts fed to the mouth and removed).</summary>
    public int DemonstrationsShown { get; private set; }

    /// <summary>True from the start of a feeding demonstration until the first one has been shown to its end.</summary>
    public bool IsFirstDemonstrationRunning => _holder != null && State != TutorialState.Inactive && DemonstrationsShown == 0;

    /// <summary>Starts the feeding demonstration on <paramref name="board"/>, its ghosts under <paramref name="holder"/>.</summary>
    public void InitGame(GameObject? holder, IDemonstrationBoard? board)
    {
        State = TutorialState.InGame;
        _holder = holder;
        _board = board;
        var audio = TextAudio.AudioController.Instance;
        var clip = audio?.LoadAudioClipFrom(InstructionClip);
        if (clip == null) World.Log.Warning("Sound is missing - '" + InstructionClip + "'");
        else audio!.PlaySound(clip);
        StartCoroutine(Feeding(holder, 2.5f));
    }

    private IDemonstrationBoard? _board;
    // The board the demonstration runs on, while the board is there.
    private IDemonstrationBoard? Flow => _board is { IsDestroyed: false } board ? board : null;
    private bool Paused => Flow is { IsRunning: false };
    // What the board lets the demonstration do with its stones.
    private IStoneDemonstration? Stones => Flow?.Demonstration;

    private IEnumerator Feeding(GameObject? holder, float delay)
    {
        _ = delay; // the demonstration repeats at once; the delay is only handed on
        while (true)
        {
            if (State == TutorialState.Inactive) yield return null;
            var flow = Flow;
            if (flow == null) { End(); yield break; }

            startButton = World.Find(MonsterFigureTemplates.FigureName);
            var handPoint = flow.StartHintPosition();
            PointAt(new Vector3(handPoint, 0), startButton?.parent);
            while (Flow is { } f && f.State != GameState.SegmentIdle) yield return null;
            if (Flow == null) { End(); yield break; }

            Hand?.GetComponent<UIPopInOut>()?.PopOut();
            State = TutorialState.InGame;
            var right = findCorrectLetters();
            letters = new LetterController[right.Length];
            yield return new WaitForSeconds(0.75f);
            if (right.Length == 0) { End(); yield break; }
            initialLocation = right[0].Transform.position;

            var ghosts = new List<LetterController>();
            foreach (var stone in right)
                if (Stones?.Ghost(stone, holder) is { } g) ghosts.Add(g);
            letters = ghosts.ToArray();

            var segment = Flow?.CurrentSegment;
            if (!string.IsNullOrEmpty(segment?.VoiceTutorial) && !isVoiceShow)
            {
                TutorialController.Instance?.AddVoiceTutorial(segment.VoiceTutorial, null);
                isVoiceShow = true;
            }
            // Nothing could be copied (the stones went in the meantime): nothing to show.
            if (letters.Length == 0) { End(); yield break; }

            var lead = letters[0]!;
            firstLetter = lead;
            Stones?.Lead(lead);
            var hand = Hand;
            if (hand == null) { End(); yield break; }
            // Above the ghosts, which are above the board's stones.
            hand.SetParent(holder ?? hand.parent, worldPositionStays: true);
            hand.Transform.SetAsLastSibling();
            hand.Transform.position = lead.Transform.position;
            ShowWithChildren(hand);

            int n = letters.Length;
            var (obstacles, clearance) = Stones?.WayAround(right) ?? ([], 0f);
            for (int k = 0; k < n; k++)
            {
                if (tutorialHandImage != null) tutorialHandImage.enabled = true;
                var start = hand.Transform.position;
                var dest = letters[k]!.Transform.position;
                var way = DemonstrationPath.Around(Flat(start), Flat(dest), obstacles, clearance);
                float t = 0f;
                while (t <= 1f)
                {
                    hand.Transform.position = new Vector3(DemonstrationPath.At(way, MathF.Min(1f, t * 1.5f * MovingSpeedMultiplier)), start.Z);
                    if (k > 0) letters[k - 1]!.Transform.position = hand.Transform.position;
                    yield return null;
                    if (!Paused) t += World.Time.DeltaTime / StepSeconds;
                }
                if (k > 0)
                {
                    Stones?.Fade(letters[k - 1]!, 0f);
                    Stones?.Grow(letters[k]!, k - 1, letters[k]!.Transform.LocalScale);
                }
                hand.Transform.position = dest;
                yield return null;
            }
            if (n > 1) Stones?.Grow(letters[n - 1]!, n, letters[n - 2]!.Transform.LocalScale);

            {
                var start = hand.Transform.position;
                var mouth = Stones?.MouthFor(lead) ?? Vector2.Zero;
                var dest = new Vector3(mouth, start.Z);
                var way = DemonstrationPath.Around(Flat(start), mouth, obstacles, clearance);
                float t = 0f;
                while (t <= 1f)
                {
                    hand.Transform.position = new Vector3(DemonstrationPath.At(way, MathF.Min(1f, t * MovingSpeedMultiplier)), start.Z);
                    letters[n - 1]!.Transform.position = hand.Transform.position;
                    yield return null;
                    if (!Paused) t += World.Time.DeltaTime / StepSeconds;
                }
                hand.Transform.position = dest;
            }
            yield return new WaitForSeconds(0.05f);
            while (Paused) yield return null;
            RemoveGhosts();
            DemonstrationsShown++;
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>The stones on the board for each letter the monster asks for, in request order (a letter asked twice gives its stones twice).</summary>
    public LetterController[] findCorrectLetters() => Stones?.RightStones() ?? [];

    /// <summary>Kept for callers that ask; the demonstration flies to the mouth of the first ghost's monster.</summary>
    public Vector2 getMonsterMouth() => firstLetter is { } ghost && Stones is { } stones ? stones.MouthFor(ghost) : Vector2.Zero;

    private static void ShowWithChildren(GameObject hand)
    {
        hand.SetActive(true);
        for (int i = 0; i < hand.Transform.ChildCount; i++) hand.Transform.GetChild(i).GameObject.SetActive(true);
    }

    private void RemoveGhosts()
    {
        // The ghosts go with the tutorial even when the board has gone before it.
        StoneDemonstration.RemoveGhosts(_holder, letters);
        letters = [];
        firstLetter = null;
    }

    private void End()
    {
        if (TutorialController.Instance is { } service) service.EndTutorial(this);
        else Destroy(this);
    }
}
