namespace Alefba.Tests.Platform;

/// <summary>What the probes saw, in order; hung on a world as a service so each test has its own.</summary>
public sealed class ProbeLog
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    /// <summary>Entries that start with the object name, in order.</summary>
    public List<string> For(string objectName) => Entries.Where(e => e.StartsWith(objectName + ".", StringComparison.Ordinal)).ToList();

    public void Clear() => Entries.Clear();
}
