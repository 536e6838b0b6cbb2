using Alefba.Platform.Core;

namespace Alefba.Tests.Platform;

/// <summary>Methods to call by name; each call is written down with the game time it happened at.</summary>
public class InvokeProbe : Component
{
    public List<(string Name, float Time)> Calls { get; } = new();
    /// <summary>Run inside <see cref="Fire"/>, to schedule or cancel from a callback.</summary>
    public Action<InvokeProbe>? DuringFire;

    public void Fire() { Calls.Add(("Fire", World.Time.Time)); DuringFire?.Invoke(this); }
    public void Other() => Calls.Add(("Other", World.Time.Time));
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "called only by name, through the invoke scheduler the tests check")]
    private void Hidden() => Calls.Add(("Hidden", World.Time.Time));
    public void WithArgument(int value) => Calls.Add(("WithArgument", value));
    public int Returning() => 1;

    public IEnumerable<string> Names => Calls.Select(c => c.Name);
}
