namespace Alefba.Platform.Storage;

/// <summary>
/// The type a setting was written with. It is stored beside the value so that a read of another
/// type gives the caller's default instead of a reinterpreted value.
/// </summary>
/// <remarks>The numbers are part of the settings file: never renumber them.</remarks>
internal enum SettingKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
