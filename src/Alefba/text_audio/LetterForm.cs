namespace Alefba.TextAudio;

/// <summary>Column of a row of <see cref="ArabicBaseForm.ARABIC_GLPHIES"/>.</summary>
public enum LetterForm
{
    Initial = 2,
    Medial = 3,
    Final = 4,
}
