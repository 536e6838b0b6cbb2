namespace Alefba.Profiles;

/// <summary>Settings keys of the current layout; each key's stored text is its name.</summary>
public enum Keys
{
    /// <summary>int, default 0: layout version of the saved data, 2 once older data is converted.</summary>
    DataVersion,
    /// <summary>Prefix of the profile keys: "LocalState_" + user id holds the profile text.</summary>
    LocalState,
    /// <summary>int, default 1: 1 plays music, anything else is silence.</summary>
    MusicEnable,
    /// <summary>int, default 1: 1 plays sounds, anything else is silence.</summary>
    SoundEnable,
    /// <summary>int, default −1: the profile chosen last.</summary>
    LastProfileId,
    /// <summary>int, default 0: 1 lets the segment clock run without end (set by a parent).</summary>
    RelaxedMode,
}
