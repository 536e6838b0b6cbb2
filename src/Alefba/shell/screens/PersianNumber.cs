using System.Globalization;
using System.Text;

namespace Alefba.Shell.Screens;

/// <summary>Numbers a child sees are written in Persian digits (۰ to ۹).</summary>
public static class PersianNumber
{
    public static string Of(int value)
    {
        var latin = value.ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder(latin.Length);
        foreach (var ch in latin) sb.Append(ch is >= '0' and <= '9' ? (char)('\u06F0' + (ch - '0')) : ch);
        return sb.ToString();
    }
}
