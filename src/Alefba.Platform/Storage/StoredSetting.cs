namespace Alefba.Platform.Storage;

/// <summary>One typed value of the settings store, as kept in memory by both stores.</summary>
internal readonly record struct StoredSetting(SettingKind Kind, int Int, float Float, string? Text)
{
    public static StoredSetting OfInt(int value) => new(SettingKind.Int, value, 0f, null);
    public static StoredSetting OfFloat(float value) => new(SettingKind.Float, 0, value, null);
    public static StoredSetting OfText(string value) => new(SettingKind.Text, 0, 0f, value);
}
