namespace Alefba.Content;

/// <summary>One problem in one content file, located by element.</summary>
public sealed record ContentProblem(string File, string Element, string Message)
{
    public override string ToString() => Element.Length == 0 ? $"{File}: {Message}" : $"{File}: {Element}: {Message}";
}
