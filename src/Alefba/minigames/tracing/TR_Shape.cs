using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Services;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// A traced letter: its strokes in tracing order, the letter's spoken name, and the animation of
/// the hand that shows the current stroke. The object is named "title-rest"; its strokes "Path…".
/// </summary>
public sealed class TR_Shape : Component
{
    public const string AnalyticsScene = "scene_draw_letter";

    public List<TR_Path> paths { get; } = new();
    /// <summary>The letter's name, spoken when the shape is loaded.</summary>
    public AudioClip? clip;
    public bool completed;
    public UIPopInOut? popOut { get; private set; }

    private Animator? Animator => GetComponent<Animator>();

    public void init()
    {
        if (paths.Count > 0)
        {
            // The numbers at once: a press in the first 0.2 s cancels the shape's delayed calls.
            ShowPathNumbers(0);
            Invoke(nameof(EnableTracingHand), 0.2f);
        }
        // A new pop component pops in as it is enabled.
        if (popOut == null) popOut = GameObject.AddComponent<UIPopInOut>();
        else popOut.PopIn();
        Analytics.TrackScene(AnalyticsScene);
    }

    public void Spell()
    {
        if (clip != null) AudioController.Instance?.PlaySound(clip);
    }

    /// <summary>Index of the first stroke not yet done; -1 when all are.</summary>
    public int GetCurrentPathIndex()
    {
        for (int i = 0; i < paths.Count; i++)
            if (!paths[i].completed) return i;
        return -1;
    }

    /// <summary>True when every stroke before <paramref name="p"/> is done; a stroke of another shape counts as current.</summary>
    public bool IsCurrentPath(TR_Path? p)
    {
        if (p == null) return false;
        int index = paths.IndexOf(p);
        if (index < 0) return true;
        for (int i = 0; i < index; i++)
            if (!paths[i].completed) return false;
        return true;
    }

    public void ShowPathNumbers(int index)
    {
        for (int i = 0; i < paths.Count; i++) paths[i].SetNumbersStatus(i == index);
    }

    public void EnableTracingHand()
    {
        int i = GetCurrentPathIndex();
        if (i < 0 || Animator is not { } animator) return;
        Fire(animator, name);
        Fire(animator, HandParameterOf(paths[i]));
    }

    public void DisableTracingHand()
    {
        int i = GetCurrentPathIndex();
        if (i < 0 || Animator is not { } animator) return;
        animator.SetBool(HandParameterOf(paths[i]), false);
    }

    /// <summary>The shape object's name up to the first "-".</summary>
    public string GetTitle()
    {
        int dash = name.IndexOf('-');
        return dash < 0 ? name : name[..dash];
    }

    /// <summary>The hand animation's parameter of a stroke: its object's name with "Path" replaced by the title.</summary>
    public string HandParameterOf(TR_Path p) => p.name.Replace("Path", GetTitle(), StringComparison.Ordinal);

    public void hide()
    {
        popOut?.PopOut();
    }

    /// <summary>
    /// Fires a parameter that the hand animation keeps as a bool (it stays on until the finger is
    /// down) or as a trigger.
    /// </summary>
    internal static void Fire(Animator animator, string parameter)
    {
        var p = animator.RuntimeAnimatorController?.Parameters.Find(x => x.Name == parameter);
        if (p?.Type == ParameterType.Bool) animator.SetBool(parameter, true);
        else animator.SetTrigger(parameter);
    }
}
