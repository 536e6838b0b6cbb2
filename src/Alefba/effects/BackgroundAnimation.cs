/*
 * Turns ElementsGO about Z through the entries of Swings, restarting from 90° whenever the
 * component is enabled. OnEnable sets the start state, and Update first uses up the delay, then
 * advances one swing at a time until _swing passes the last entry. ElementsGO must be set before
 * enabling, otherwise _swing stays -1 and Update does nothing.
 */
using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>
/// Background elements swing in: they start turned a quarter, fall past −10°, swing back to 3.3°
/// and settle upright, about two-thirds of a second after a half-second pause.
/// </summary>
public sealed class BackgroundAnimation : Component
{
    public const float StartDelay = 0.5f;
    /// <summary>
    /// Speed is progress per second, so the swings take about 1/3, 1/6 and 1/6 of a second.
    /// </summary>
    private static readonly (float Target, float Speed)[] Swings = [(-10f, 3f), (3.3f, 6f), (0f, 6f)];

    public GameObject? ElementsGO;
    public Vector3 currentRotate;

    private int _swing = -1;
    private float _wait, _t, _from;

    protected override void OnEnable()
    {
        if (ElementsGO == null) return;
        SetZ(90f);
        _wait = StartDelay;
        _swing = 0;
        _t = 0;
        _from = 90f;
    }

    protected override void Update()
    {
        if (ElementsGO == null || _swing < 0 || _swing >= Swings.Length) return;
        if (_wait > 0)
        {
            _wait -= World.Time.DeltaTime;
            return;
        }
        var (target, speed) = Swings[_swing];
        _t += speed * World.Time.DeltaTime;
        if (_t > 1f)
        {
            SetZ(target);
            _from = target;
            _t = 0;
            _swing++;
            return;
        }
        // Squaring _t makes a swing start slowly and speed up: halfway through the first, 90 - 100
        // * 0.25 gives 65°.
        SetZ(_from + (target - _from) * _t * _t);
    }

    public bool IsSettled => _swing >= Swings.Length;

    private void SetZ(float degrees)
    {
        currentRotate = new Vector3(0, 0, degrees);
        ElementsGO!.Transform.LocalRotation = degrees;
    }
}
