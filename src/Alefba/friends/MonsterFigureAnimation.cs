/*
 * Assembles the monster's animator in code: Build declares three integer parameters, creates a
 * state for each clip and joins them with transitions. Callers steer it by setting those
 * parameters and learn of progress from the events placed in the clips. Each clip sets the rig's
 * height, both scales and rotation as well as the face, so a state does not inherit these from the
 * one it interrupts. Face, Still and Arms write the curves the clips have in common.
 */
using Alefba.Platform.Animation;

namespace Alefba.Friends;

/// <summary>
/// The monster figure's animation controller and clips. "EatState" 1 holds the mouth open, 2 and
/// 3 chew and swallow, 4 spits; "IdleState" 1 to 3 are idle variants; "EmotionState" 1 and 2 are
/// happy, 3 sad and 5 the meal start before play. Every eat clip ends with the event `EndEat`,
/// the spit fires `SpitsMeal` first, and the meal start ends with `MealStart`.
/// </summary>
public static class MonsterFigureAnimation
{
    public const int MouthOpenEat = 1;
    public const int MealStartEmotion = 5;
    /// <summary>
    /// The variant arrays hold parameter values, not indexes. A new value also needs a state and a
    /// transition in Build, or setting it starts nothing.
    /// </summary>
    public static readonly int[] EatGoodVariants = [2, 3];
    public static readonly int[] EatBadVariants = [4];
    public static readonly int[] IdleVariants = [1, 2, 3];
    public static readonly int[] HappyVariants = [1, 2];
    public static readonly int[] SadVariants = [3];

    public const string Rig = "Rig";
    /// <summary>
    /// Curves find their parts by path, so the figure's children must bear exactly these names
    /// under Rig/Figure.
    /// </summary>
    private const string Parts = "Rig/Figure/";
    /// <summary>
    /// Face switches only the parts named here and in Eyes. A key naming any other mouth would
    /// leave all of these hidden.
    /// </summary>
    private static readonly string[] Mouths = ["mouth_closed", "mouth_open", "mouth_chew", "mouth_sad"];
    private static readonly string[] Eyes = ["eyes_neutral", "eyes_blink", "eyes_happy", "eyes_angry", "eyes_bored", "eyes_sad"];

    /// <summary>The figure's animator parameters, set by the monster on the board and on the other screens.</summary>
    public const string EatStateParam = "EatState", IdleStateParam = "IdleState", EmotionStateParam = "EmotionState";

    /// <summary>
    /// Each constant is both the clip's length and the time of its last event. The curve keys are
    /// separate literals, so changing a length here does not stretch the motion.
    /// </summary>
    public const float EatGoodLength = 1.0f, EatGoodHopLength = 1.1f, SpitLength = 1.0f, MealStartLength = 0.8f;

    public static AnimatorController Build()
    {
        // The digit at the end of a state's name is the parameter value that starts it, as in
        // "Spit4" for EatState 4; MealStart answers to EmotionState 5.
        var c = new AnimatorController()
            .Param(EatStateParam, ParameterType.Int)
            .Param(IdleStateParam, ParameterType.Int)
            .Param(EmotionStateParam, ParameterType.Int)
            .State("Idle", IdleClip())
            .State("MouthOpen", MouthOpenClip())
            .State("EatGood2", EatGoodClip())
            .State("EatGood3", EatGoodHopClip())
            .State("Spit4", SpitClip())
            .State("Idle1", WaveClip())
            .State("Idle2", LookAroundClip())
            .State("Idle3", BoredClip())
            .State("Happy1", HappyJumpClip())
            .State("Happy2", HappyDanceClip())
            .State("Sad3", SadClip())
            .State("MealStart", MealStartClip());
        c.DefaultState = "Idle";
        const string eat = EatStateParam, idle = IdleStateParam, emo = EmotionStateParam;

        // Eating wins over everything, then the meal start, then emotions; idle variants only from plain idle.
        c.Transition(null, "MouthOpen", null, Eq(eat, 1));
        c.Transition(null, "EatGood2", null, Eq(eat, 2));
        c.Transition(null, "EatGood3", null, Eq(eat, 3));
        c.Transition(null, "Spit4", null, Eq(eat, 4));
        // Requiring EatState 0 is what puts eating first: with EatState 2 and EmotionState 5
        // together, only EatGood2 matches.
        c.Transition(null, "MealStart", null, Eq(emo, MealStartEmotion), Eq(eat, 0));
        c.Transition(null, "Happy1", null, Eq(emo, 1), Eq(eat, 0));
        c.Transition(null, "Happy2", null, Eq(emo, 2), Eq(eat, 0));
        c.Transition(null, "Sad3", null, Eq(emo, 3), Eq(eat, 0));
        // MouthOpen loops and has no end to wait for, so it leaves as soon as EatState is no
        // longer 1.
        c.Transition("MouthOpen", "Idle", null, Ne(eat, 1));
        // A finished clip holds its last frame until its value changes, so its events fire once.
        c.Transition("EatGood2", "Idle", 1f, Ne(eat, 2));
        c.Transition("EatGood3", "Idle", 1f, Ne(eat, 3));
        c.Transition("Spit4", "Idle", 1f, Ne(eat, 4));
        // Both the clip's end and a changed value are needed. If EmotionState drops to 0 after 0.3
        // s, the clip still plays to 0.8 s before Idle, unless eating or another emotion takes
        // over.
        c.Transition("MealStart", "Idle", 1f, Ne(emo, MealStartEmotion));
        c.Transition("Happy1", "Idle", 1f, Ne(emo, 1));
        c.Transition("Happy2", "Idle", 1f, Ne(emo, 2));
        c.Transition("Sad3", "Idle", 1f, Ne(emo, 3));
        // The loop builds the state names from k, so its range must match IdleVariants and the
        // Idle1 to Idle3 states.
        for (int k = 1; k <= 3; k++)
        {
            c.Transition("Idle", "Idle" + k, null, Eq(idle, k), Eq(eat, 0), Eq(emo, 0));
            // The return has no condition on IdleState. If the value is still k back in Idle, the
            // same variant starts again, so the caller has to reset it to play it once.
            c.Transition("Idle" + k, "Idle", 1f);
        }
        return c;
    }

    private static AnimatorCondition Eq(string p, int v) => new(p, ConditionMode.Equals, v);
    private static AnimatorCondition Ne(string p, int v) => new(p, ConditionMode.NotEqual, v);

    /// <summary>Shows exactly one mouth and one pair of eyes from each key time on.</summary>
    private static AnimationClip Face(AnimationClip clip, params (float t, string mouth, string eyes)[] keys)
    {
        // Every mouth gets a key at every time, 1 where it is named and 0 elsewhere, so showing
        // one hides the others at the same moment.
        foreach (var m in Mouths)
            clip.Curve(Parts + m, AnimProperty.Active, keys.Select(k => (k.t, k.mouth == m ? 1f : 0f)).ToArray());
        // In IdleClip, eyes_blink receives 0, 1, 0 at 0, 2.85 and 3.0 s, which gives a blink of
        // 0.15 s.
        foreach (var e in Eyes)
            clip.Curve(Parts + e, AnimProperty.Active, keys.Select(k => (k.t, k.eyes == e ? 1f : 0f)).ToArray());
        return clip;
    }

    /// <summary>
    /// Gives a clip a resting rig for its whole length; callers then add curves for the properties
    /// they want to move.
    /// </summary>
    private static AnimationClip Still(AnimationClip clip, float length, float scaleY = 1f)
    {
        clip.Curve(Rig, AnimProperty.PositionY, (0, 0), (length, 0));
        clip.Curve(Rig, AnimProperty.ScaleX, (0, 1), (length, 1));
        clip.Curve(Rig, AnimProperty.ScaleY, (0, scaleY), (length, scaleY));
        clip.Curve(Rig, AnimProperty.Rotation, (0, 0), (length, 0));
        return clip;
    }

    /// <summary>
    /// Opposite signs make the arms mirror each other. Most clips turn the left arm negative and
    /// the right positive; spitting, boredom and sadness use the reverse.
    /// </summary>
    private static AnimationClip Arms(AnimationClip clip, params (float t, float left, float right)[] keys)
    {
        clip.SmoothCurve(Parts + "arm_left", AnimProperty.Rotation, keys.Select(k => (k.t, k.left)).ToArray());
        clip.SmoothCurve(Parts + "arm_right", AnimProperty.Rotation, keys.Select(k => (k.t, k.right)).ToArray());
        return clip;
    }

    /// <summary>
    /// The breathing and arm curves end on their starting values, so the loop has no jump at 3.2 s.
    /// </summary>
    private static AnimationClip IdleClip()
    {
        var c = new AnimationClip { name = "Idle", length = 3.2f, loop = true };
        c.SmoothCurve(Rig, AnimProperty.ScaleY, (0, 1), (1.6f, 1.025f), (3.2f, 1));
        c.SmoothCurve(Rig, AnimProperty.ScaleX, (0, 1), (1.6f, 0.99f), (3.2f, 1));
        c.Curve(Rig, AnimProperty.PositionY, (0, 0), (3.2f, 0));
        c.Curve(Rig, AnimProperty.Rotation, (0, 0), (3.2f, 0));
        Arms(c, (0, 0, 0), (1.6f, -4, 4), (3.2f, 0, 0));
        return Face(c, (0, "mouth_closed", "eyes_neutral"), (2.85f, "mouth_closed", "eyes_blink"), (3.0f, "mouth_closed", "eyes_neutral"));
    }

    /// <summary>
    /// Loops for as long as EatState stays 1 and fires no event. The first and last keys agree
    /// (height 1.03, arms -12 and 12) to keep the repeat smooth.
    /// </summary>
    private static AnimationClip MouthOpenClip()
    {
        var c = new AnimationClip { name = "MouthOpen", length = 0.8f, loop = true };
        Still(c, 0.8f);
        c.SmoothCurve(Rig, AnimProperty.ScaleY, (0, 1.03f), (0.4f, 1.06f), (0.8f, 1.03f));
        Arms(c, (0, -12, 12), (0.4f, -18, 18), (0.8f, -12, 12));
        return Face(c, (0, "mouth_open", "eyes_happy"));
    }

    private static AnimationClip EatGoodClip()
    {
        var c = new AnimationClip { name = "EatGood", length = EatGoodLength };
        c.Curve(Rig, AnimProperty.PositionY, (0, 0), (1f, 0));
        // Width and height move against each other: at 0.15 s the body is 0.97 wide and 1.03 high.
        // The chewing mouth appears at 0.15 and 0.45 s, on the tall keys, so face and scale times
        // must be moved together.
        c.Curve(Rig, AnimProperty.ScaleX, (0, 1.04f), (0.15f, 0.97f), (0.3f, 1.03f), (0.45f, 0.97f), (0.6f, 1.03f), (0.8f, 0.96f), (1f, 1f));
        c.Curve(Rig, AnimProperty.ScaleY, (0, 0.96f), (0.15f, 1.03f), (0.3f, 0.97f), (0.45f, 1.03f), (0.6f, 0.97f), (0.8f, 1.06f), (1f, 1f));
        c.Curve(Rig, AnimProperty.Rotation, (0, 0), (1f, 0));
        Arms(c, (0, -8, 8), (1f, 0, 0));
        Face(c, (0, "mouth_closed", "eyes_happy"), (0.15f, "mouth_chew", "eyes_happy"), (0.3f, "mouth_closed", "eyes_happy"),
            (0.45f, "mouth_chew", "eyes_happy"), (0.6f, "mouth_closed", "eyes_happy"), (0.8f, "mouth_closed", "eyes_neutral"));
        return c.Event(EatGoodLength, "EndEat");
    }

    private static AnimationClip EatGoodHopClip()
    {
        var c = new AnimationClip { name = "EatGoodHop", length = EatGoodHopLength };
        // The rig stays down until 0.55 s, when the body is squashed to 0.92, then rises to 35 at
        // 0.75 s and lands at 0.95 s.
        c.SmoothCurve(Rig, AnimProperty.PositionY, (0, 0), (0.55f, 0), (0.75f, 35), (0.95f, 0), (1.1f, 0));
        c.Curve(Rig, AnimProperty.ScaleX, (0, 1), (0.2f, 1.03f), (0.4f, 0.98f), (0.55f, 1.06f), (0.75f, 0.97f), (1.1f, 1));
        c.Curve(Rig, AnimProperty.ScaleY, (0, 1), (0.2f, 0.97f), (0.4f, 1.02f), (0.55f, 0.92f), (0.75f, 1.05f), (1.1f, 1));
        c.Curve(Rig, AnimProperty.Rotation, (0, 0), (1.1f, 0));
        Arms(c, (0, -5, 5), (0.6f, -10, 10), (0.8f, -45, 45), (1.1f, 0, 0));
        Face(c, (0, "mouth_chew", "eyes_happy"), (0.2f, "mouth_closed", "eyes_happy"), (0.4f, "mouth_chew", "eyes_happy"),
            (0.6f, "mouth_open", "eyes_happy"), (0.95f, "mouth_closed", "eyes_neutral"));
        // This variant ends 0.1 s later than EatGood, so code that waits for the end should use
        // the event or the matching constant.
        return c.Event(EatGoodHopLength, "EndEat");
    }

    private static AnimationClip SpitClip()
    {
        var c = new AnimationClip { name = "Spit", length = SpitLength };
        c.Curve(Rig, AnimProperty.PositionY, (0, 0), (1f, 0));
        c.Curve(Rig, AnimProperty.ScaleX, (0, 1), (0.25f, 0.95f), (0.35f, 1.08f), (0.5f, 1f), (1f, 1f));
        c.Curve(Rig, AnimProperty.ScaleY, (0, 1), (0.25f, 1.05f), (0.35f, 0.94f), (0.5f, 1f), (1f, 0.98f));
        // The shake begins only after the meal is out, and its swings fade from 5 to -3 before
        // returning to 0.
        c.Curve(Rig, AnimProperty.Rotation, (0, 0), (0.5f, 0), (0.6f, 5), (0.7f, -5), (0.8f, 4), (0.9f, -3), (1f, 0));
        Arms(c, (0, 0, 0), (0.35f, 20, -20), (1f, 0, 0));
        Face(c, (0, "mouth_closed", "eyes_angry"), (0.3f, "mouth_open", "eyes_angry"), (0.45f, "mouth_sad", "eyes_sad"));
        // The meal leaves while the mouth is open, between 0.3 and 0.45 s, and at the widest
        // squash. Moving this event outside that span would send it through a closed or sad mouth.
        // EndEat follows 0.65 s later.
        c.Event(0.35f, "SpitsMeal");
        return c.Event(SpitLength, "EndEat");
    }

    private static AnimationClip WaveClip()
    {
        var c = new AnimationClip { name = "Wave", length = 1.2f };
        Still(c, 1.2f);
        // Only the right arm waves, swinging twice up to 60 with 35 between; the left stays at 0.
        Arms(c, (0, 0, 0), (0.25f, 0, 60), (0.45f, 0, 35), (0.65f, 0, 60), (0.85f, 0, 35), (1.2f, 0, 0));
        return Face(c, (0, "mouth_open", "eyes_happy"), (1.0f, "mouth_closed", "eyes_neutral"));
    }

    private static AnimationClip LookAroundClip()
    {
        var c = new AnimationClip { name = "LookAround", length = 1.4f };
        Still(c, 1.4f);
        // Only eyes_neutral slides, as it is the only pair shown in this clip. No other clip sets
        // this position, so the last key has to bring it back to 0.
        c.SmoothCurve(Parts + "eyes_neutral", AnimProperty.PositionX, (0, 0), (0.35f, -10), (0.8f, 10), (1.4f, 0));
        c.SmoothCurve(Rig, AnimProperty.Rotation, (0, 0), (0.35f, 3), (0.8f, -3), (1.4f, 0));
        return Face(c, (0, "mouth_closed", "eyes_neutral"));
    }

    private static AnimationClip BoredClip()
    {
        var c = new AnimationClip { name = "Bored", length = 1.5f };
        Still(c, 1.5f);
        // The body stretches to 1.05 as the mouth opens at 0.5 s and sinks to 0.96 as it closes at
        // 1.1 s. Neutral eyes return at 1.4 s, matching the face Idle starts with.
        c.SmoothCurve(Rig, AnimProperty.ScaleY, (0, 1), (0.5f, 1.05f), (1.1f, 0.96f), (1.5f, 1));
        Arms(c, (0, 0, 0), (0.5f, 8, -8), (1.5f, 0, 0));
        return Face(c, (0, "mouth_closed", "eyes_bored"), (0.5f, "mouth_open", "eyes_bored"), (1.1f, "mouth_closed", "eyes_bored"), (1.4f, "mouth_closed", "eyes_neutral"));
    }

    private static AnimationClip HappyJumpClip()
    {
        var c = new AnimationClip { name = "HappyJump", length = 1.2f };
        // Two hops, 70 high at 0.45 s and 25 at 0.85 s. The 0.93 squash at 0.7 s falls on the
        // first landing.
        c.SmoothCurve(Rig, AnimProperty.PositionY, (0, 0), (0.2f, 0), (0.45f, 70), (0.7f, 0), (0.85f, 25), (1.0f, 0), (1.2f, 0));
        c.Curve(Rig, AnimProperty.ScaleX, (0, 1), (0.2f, 1.08f), (0.45f, 0.95f), (0.7f, 1.06f), (1.2f, 1));
        c.Curve(Rig, AnimProperty.ScaleY, (0, 1), (0.2f, 0.9f), (0.45f, 1.06f), (0.7f, 0.93f), (1.2f, 1));
        c.Curve(Rig, AnimProperty.Rotation, (0, 0), (1.2f, 0));
        Arms(c, (0, 0, 0), (0.45f, -55, 55), (0.8f, -30, 30), (1.2f, 0, 0));
        return Face(c, (0, "mouth_open", "eyes_happy"));
    }

    private static AnimationClip HappyDanceClip()
    {
        var c = new AnimationClip { name = "HappyDance", length = 1.6f };
        c.Curve(Rig, AnimProperty.PositionY, (0, 0), (1.6f, 0));
        c.Curve(Rig, AnimProperty.ScaleX, (0, 1), (1.6f, 1));
        c.Curve(Rig, AnimProperty.ScaleY, (0, 1), (1.6f, 1));
        // The tilt changes side every 0.4 s between 8 and -8. The arm keys share those times and
        // swap their values, so both must be retimed together.
        c.SmoothCurve(Rig, AnimProperty.Rotation, (0, 0), (0.2f, 8), (0.6f, -8), (1.0f, 8), (1.4f, -8), (1.6f, 0));
        Arms(c, (0, 0, 0), (0.2f, -50, 20), (0.6f, -20, 50), (1.0f, -50, 20), (1.4f, -20, 50), (1.6f, 0, 0));
        return Face(c, (0, "mouth_open", "eyes_happy"));
    }

    private static AnimationClip SadClip()
    {
        var c = new AnimationClip { name = "Sad", length = 1.6f };
        c.Curve(Rig, AnimProperty.PositionY, (0, 0), (1.6f, 0));
        // Ends slumped at 0.95 with the arms still at 12 and -12. The last frame is held while
        // EmotionState is 3, so the monster stays sad until the value changes.
        c.SmoothCurve(Rig, AnimProperty.ScaleY, (0, 1), (0.5f, 0.93f), (1.6f, 0.95f));
        c.SmoothCurve(Rig, AnimProperty.ScaleX, (0, 1), (0.5f, 1.03f), (1.6f, 1.02f));
        c.SmoothCurve(Rig, AnimProperty.Rotation, (0, 0), (0.8f, -3), (1.6f, 0));
        Arms(c, (0, 0, 0), (0.5f, 15, -15), (1.6f, 12, -12));
        return Face(c, (0, "mouth_sad", "eyes_sad"));
    }

    private static AnimationClip MealStartClip()
    {
        var c = new AnimationClip { name = "MealStart", length = MealStartLength };
        c.SmoothCurve(Rig, AnimProperty.PositionY, (0, 0), (0.25f, 0), (0.45f, 40), (0.65f, 0), (0.8f, 0));
        c.Curve(Rig, AnimProperty.ScaleX, (0, 1), (0.25f, 1.06f), (0.45f, 0.96f), (0.65f, 1.04f), (0.8f, 1));
        c.Curve(Rig, AnimProperty.ScaleY, (0, 1), (0.25f, 0.92f), (0.45f, 1.06f), (0.65f, 0.95f), (0.8f, 1));
        c.Curve(Rig, AnimProperty.Rotation, (0, 0), (0.8f, 0));
        // The arms finish at -12 and 12 with the mouth open, the pose MouthOpen begins with, so
        // play can go straight on to an open mouth.
        Arms(c, (0, 0, 0), (0.45f, -45, 45), (0.8f, -12, 12));
        Face(c, (0, "mouth_open", "eyes_happy"), (0.7f, "mouth_open", "eyes_neutral"));
        // Fires at the last frame, after the landing at 0.65 s. An EmotionState left at 5 holds
        // that frame and does not replay the clip.
        return c.Event(MealStartLength, "MealStart");
    }
}
