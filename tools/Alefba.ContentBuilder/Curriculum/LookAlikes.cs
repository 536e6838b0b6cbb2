namespace Alefba.ContentBuilder.Curriculum;

/// <summary>Letters told apart only by their dots or a small stroke; they are shown side by side once both are known.</summary>
public static class LookAlikes
{
    private static readonly string[] Sets =
        ["بپتث", "جچحخ", "دذ", "رزژ", "سش", "صض", "طظ", "عغ", "فق", "کگ", "اآ"];

    public static IEnumerable<char> Of(char letter) =>
        Sets.Where(s => s.Contains(letter)).SelectMany(s => s).Where(c => c != letter);
}
