using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;

namespace Alefba.Widgets;

/// <summary>
/// The gate in front of what is for grown-ups (settings, the parents' report, links, quitting):
/// the button must be held for <see cref="HoldSeconds"/> while a ring fills around it. A tap or
/// a short press only starts the ring, which runs back as soon as the button is let go, so a
/// young child tapping about does not get through; a grown-up reads the hint and holds on.
/// </summary>
public sealed class ParentsGate : Component
{
    public const string TemplatePath = "Gameplay/Popups/Popup Panel - Parents Gate";
    public const float HoldSeconds = 3f;
    /// <summary>A released ring empties in this many seconds.</summary>
    public const float DrainSeconds = 0.4f;

    public PressHold? Hold;
    public Image? Ring;
    /// <summary>Says that this is for the parents, so a child who got here knows to ask.</summary>
    public AudioClip? SndForGrownUps;
    /// <summary>Runs once when the gate is passed, after the gate has closed.</summary>
    public Action? OnPass { get; private set; }
    /// <summary>Runs when the grown-up turns back instead.</summary>
    public Action? OnCancel { get; private set; }

    /// <summary>Fill of the ring, 0 to 1.</summary>
    public float Progress { get; private set; }
    public bool Passed { get; private set; }

    /// <summary>Opens the gate under <paramref name="holder"/>; <paramref name="onPass"/> runs once it is passed.</summary>
    public static ParentsGate? Open(GameWorld world, GameObject? holder, Action onPass, Action? onCancel = null)
    {
        var o = world.Instantiate(TemplatePath, holder);
        var gate = o?.GetComponent<ParentsGate>();
        if (gate == null)
        {
            // Without its gate nothing for grown-ups opens.
            world.Log.Warning("Template is missing: " + TemplatePath);
            return null;
        }
        o!.Transform.SetAsLastSibling();
        gate.OnPass = onPass;
        gate.OnCancel = onCancel;
        return gate;
    }

    protected override void OnEnable()
    {
        BackKey.Opened(this);
        World.Audio.PlayOneShot(SndForGrownUps);
        Progress = 0;
        ShowRing();
    }

    protected override void OnDisable() => BackKey.Closed(this);

    protected override void Update()
    {
        if (Passed) return;
        if (BackKey.Take(this)) { Cancel(); return; }
        float dt = World.Time.DeltaTime;
        Progress = Hold?.IsHeld == true
            ? Math.Min(1f, Progress + dt / HoldSeconds)
            : Math.Max(0f, Progress - dt / DrainSeconds);
        ShowRing();
        if (Progress >= 1f) Pass();
    }

    private void ShowRing()
    {
        if (Ring != null) Ring.fillAmount = Progress;
    }

    private void Pass()
    {
        Passed = true;
        var pass = OnPass;
        OnPass = null;
        OnCancel = null;
        Destroy(GameObject);
        pass?.Invoke();
    }

    /// <summary>The way back: the gate closes and nothing behind it opens.</summary>
    public void Cancel()
    {
        var cancel = OnCancel;
        OnPass = null;
        OnCancel = null;
        Destroy(GameObject);
        cancel?.Invoke();
    }
}
