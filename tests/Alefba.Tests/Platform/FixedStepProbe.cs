/*
 * Keeps in a private flag whether Start has run and, on the first FixedUpdate, copies it to a
 * public property, so a later Start cannot change the answer.
 */
using Alefba.Platform.Core;

namespace Alefba.Tests.Platform;

/// <summary>Counts fixed steps and notes whether Start came first.</summary>
public sealed class FixedStepProbe : Component
{
    public int FixedSteps { get; private set; }
    public bool StartedBeforeFirstFixedStep { get; private set; }
    private bool _startSeen;

    protected internal override void Start() => _startSeen = true;

    protected internal override void FixedUpdate()
    {
        if (FixedSteps == 0) StartedBeforeFirstFixedStep = _startSeen;
        FixedSteps++;
    }
}
