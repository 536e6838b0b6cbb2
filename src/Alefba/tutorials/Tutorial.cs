using System.Collections;
using System.Numerics;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using TutorialState = Alefba.Tutorials.TutorialController.TutorialState;

namespace Alefba.Tutorials;

/// <summary>
/// One running hint with the tutorial hand: pointing (the hand rests on a spot and now and then
/// bobs up), the feeding demonstration on the board (see the other part of this class), or
/// stroking across a petting zone. The service adds it to its own object and destroys it to end
/// the hint; its routine and its ghost stones go with it.
/// </summary>
public sealed partial class Tutorial : Component
{
    public GameObject? startButton { get; private set; }
    public Image? tutorialHandImage;
    public TutorialState State { get; set; } = TutorialState.Inactive;
    /// <summary>Bobbing legs per second.</summary>
    public float PointingSpeedMultiplier { get; } = 1.5f;
    public float MovingSpeedMultiplier { get; } = 2f;
    /// <summary>Progress of the current bobbing leg, 0 to 1.</summary>
    public float counter { get; private set; } = 0.99f;
    public LetterController?[] letters { get; private set; } = [];
    public LetterController? firstLetter { get; private set; }
    public Vector3 initialLocation;
    public Vector3 pointLocation, pointAnimationStart, pointAnimationEnd;
    public bool isVoiceShow { get; private set; }

    private GameObject? Hand => tutorialHandImage is { IsDestroyed: false } h && h.GameObject.IsAlive ? h.GameObject : null;

    // ----- pointing -----

    /// <summary>Rests the hand at <paramref name="point"/> in <paramref name="parent"/>'s units (the scene's "Canvas" when none) and bobs it.</summary>
    public void PointAt(Vector3 point, GameObject? parent)
    {
        State = TutorialState.Pointing;
        var hand = Hand;
        if (hand == null) return;
        hand.SetActive(true);
        hand.SetParent(parent ?? World.Find("Canvas"), worldPositionStays: false);
        hand.Transform.SetAsLastSibling();
        hand.Transform.LocalPosition = point;
        pointLocation = pointAnimationStart = pointAnimationEnd = point;
    }

    protected override void Update()
    {
        if (State == TutorialState.Pointing) Bob();
    }

    private void Bob()
    {
        var hand = Hand;
        if (hand == null) { State = TutorialState.Inactive; return; }
        if (counter < 1f)
        {
            hand.Transform.LocalPosition = Vector3.Lerp(pointAnimationStart, pointAnimationEnd, counter);
            counter += World.Time.DeltaTime * PointingSpeedMultiplier;
            return;
        }
        if (Vector3.Distance(pointAnimationEnd, pointLocation) < 1f)
        {
            for (int i = 0; i < hand.Transform.ChildCount; i++) hand.Transform.GetChild(i).GameObject.SetActive(true);
            if (World.Random.value > 0.95f)
            {
                pointAnimationEnd = pointLocation + new Vector3(0, 10f + 20f * World.Random.value, 0);
                counter = 0f;
            }
        }
        else
        {
            counter = 0f;
            pointAnimationEnd = pointLocation;
        }
        pointAnimationStart = hand.Transform.LocalPosition;
    }

    // ----- stroking -----

    /// <summary>Sweeps the hand across a petting zone, again and again; without a zone, across the monster's body.</summary>
    public void InitPettingMonster(GameObject? zone)
    {
        State = TutorialState.InGame;
        StartCoroutine(Stroke(zone));
    }

    private IEnumerator Stroke(GameObject? zone)
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            var z = zone is { IsAlive: true } ? zone : getMonsterBody(null);
            var hand = Hand;
            if (z == null || hand == null) yield break;
            // From one random height on the zone's left to another on its right, over 90% of its width.
            var (_, _, w, h) = z.Transform.rect;
            var from = z.Transform.TransformPoint(new Vector2(-0.45f * w, (World.Random.value - 0.5f) * 0.5f * h));
            var to = z.Transform.TransformPoint(new Vector2(0.45f * w, (World.Random.value - 0.5f) * 0.5f * h));
            initialLocation = new Vector3(from, 0);
            hand.SetParent(z.parent?.parent ?? z.parent, worldPositionStays: true);
            hand.Transform.SetAsLastSibling();
            hand.Transform.position = initialLocation;
            // The hand keeps the size its caller gave it for the zone's space.
            hand.SetActive(true);
            var start = hand.Transform.position;
            var dest = new Vector3(to, 0);
            float t = 0f;
            while (true)
            {
                hand.Transform.position = Vector3.Lerp(start, dest, MathF.Min(1f, t * MovingSpeedMultiplier));
                if (Vector3.Distance(hand.Transform.position, dest) < 1f || t > 1f) break;
                yield return null;
                t += World.Time.DeltaTime / 1.5f;
            }
            hand.Transform.position = dest;
        }
    }

    /// <summary>The zone itself, or the body ("Monster") of the scene's "monster".</summary>
    public GameObject? getMonsterBody(GameObject? zone) =>
        zone ?? World.Find(MonsterFigureTemplates.FigureName)?.FindChild("Monster") ?? World.Find(MonsterFigureTemplates.FigureName);

    protected override void OnDestroy() => RemoveGhosts();
}
