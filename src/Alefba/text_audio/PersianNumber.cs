using System.Globalization;

namespace Alefba.TextAudio;

/// <summary>Numbers a child sees are written in Persian digits (۰ to ۹).</summary>
public static class PersianNumber
{
    public static string Of(int value)
    {
        // A score counts up every frame: format into the stack and make only the string itself.
        Span<char> latin = stackalloc char[11];
        value.TryFormat(latin, out int length, default, CultureInfo.InvariantCulture);
        latin = latin[..length];
        for (int i = 0; i < latin.Length; i++)
            if (latin[i] is >= '0' and <= '9') latin[i] = (char)('\u06F0' + (latin[i] - '0'));
        return new string(latin);
    }
}
